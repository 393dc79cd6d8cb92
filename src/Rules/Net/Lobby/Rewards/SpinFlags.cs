namespace Penalty.Rules.Net.Lobby;

/// <summary>Where a spin came from, as the spin's start and its claim say it.</summary>
public readonly record struct SpinFlags(bool SeasonSpin, bool FreeRewardSpin)
{
    public const string Season = "is_season_reward_spin";
    public const string FreeReward = "isFreRS";

    public ParamObject Put(ParamObject message) => message.PutBool(Season, SeasonSpin).PutBool(FreeReward, FreeRewardSpin);

    public static SpinFlags Read(ParamObject message) => new(Flag(message, Season), Flag(message, FreeReward));

    internal static bool Flag(ParamObject message, string key) =>
        message.TypeOf(key) == ParamType.Bool && message.GetBool(key);
}
