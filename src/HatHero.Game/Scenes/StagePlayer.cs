using System.Numerics;
using HatHero.Engine;

namespace HatHero.Game;

/// <summary>
/// The player a stage is played with: how it is made (with the stage services it needs) at the spawn point, and the
/// HUD pieces and on-screen controls it brings.
/// </summary>
public sealed record StagePlayer
{
    public required Func<Vector3, GameObject> Create { get; init; }
    public required Action<Transform> AddHud { get; init; }

    /// <summary>The walking player: hearts and kills on the HUD, the stick and four buttons, the skill corner and picker.</summary>
    public static readonly StagePlayer Walking = new()
    {
        Create = at =>
        {
            var player = PlayerTemplate.Create(at);
            PlayerTemplate.CreateStageServices(player);
            return player;
        },
        AddHud = hud =>
        {
            PlayerTemplate.CreateHudPieces(hud);
            PlayerTemplate.CreateControls(hud);
            SkillHud.Build(hud);
        },
    };

    /// <summary>The flying player: hearts and kills on the HUD, the stick and the skill button, the skill corner and picker.</summary>
    public static readonly StagePlayer Flying = new()
    {
        Create = at =>
        {
            var player = FlyingPlayerTemplate.Create(at);
            FlyingPlayerTemplate.CreateStageServices(player);
            return player;
        },
        AddHud = hud =>
        {
            PlayerTemplate.CreateHudPieces(hud);
            PlayerHud.CreateFlyControls(hud);
            SkillHud.Build(hud);
        },
    };
}
