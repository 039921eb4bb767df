namespace HatHero.Engine;

/// <summary>A named parameter of an animator controller with the value an animator starts from.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, int index)
    {
        this.name = name;
        this.type = type;
        this.index = index;
    }

    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    internal int index { get; }

    public bool defaultBool { get; set; }
    public float defaultFloat { get; set; }
    public int defaultInt { get; set; }

    public override string ToString() => $"{name} ({type})";
}
