namespace HatHero.Engine;

/// <summary>Marks the <see cref="Text"/> beside it as the same in every language (a version number, a language's own name).</summary>
public sealed class LanguageNeutral : Component
{
}
