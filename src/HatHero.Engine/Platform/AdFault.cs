namespace HatHero.Engine;

/// <summary>Why the ads network or the consent component could not do what was asked.</summary>
public sealed class AdFault
{
    public const int InternalError = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;

    public AdFault(int code, string message)
    {
        Code = code;
        Message = message ?? "";
    }

    public int Code { get; }

    public string Message { get; }

    public override string ToString() => $"{Message} (code {Code})";
}
