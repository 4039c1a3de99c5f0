using Blackline.Game.Launch;

namespace Blackline.Game.Autoplay;

/// <summary>The autoplay plans that put a player model on a mission's controls, and the model each names.</summary>
public static class PlayerModels
{
    public const string FullPlan = "mission";
    public const string NovicePlan = "novice";
    public const string IdlePlan = "idle";

    /// <summary>Every plan that plays a mission, in the order of <see cref="PlayerModel"/>.</summary>
    public static readonly IReadOnlyList<string> Plans = [FullPlan, NovicePlan, IdlePlan];

    /// <summary>The model of the running world's plan; null when the plan plays no mission.</summary>
    public static PlayerModel? Current => Of(LaunchOptions.Current.Autoplay);

    public static PlayerModel? Of(string? plan) => plan switch
    {
        FullPlan => PlayerModel.Full,
        NovicePlan => PlayerModel.Novice,
        IdlePlan => PlayerModel.Idle,
        _ => null,
    };

    public static string PlanOf(PlayerModel model) => Plans[(int)model];
}
