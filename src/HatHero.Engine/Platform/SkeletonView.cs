namespace HatHero.Engine;

/// <summary>What a skeleton and its animation state need of the component that shows them.</summary>
internal interface ISkeletonView
{
    string name { get; }

    SkeletonData? skeletonData { get; }

    void RefreshHat();

    void RefreshBody();
}
