using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>One attribute of a player as the comparison shows it: its maximum, the player's level and the ball's
/// bonus.</summary>
public readonly record struct AttributeRow(int Maximum, int Level, int Ball)
{
    public const int Rows = 4;
    static readonly int[] Maxima = [11, 11, 11, 6];
    public static readonly string[] Keys = ["POWER", "ACCURACY", "CURVE", "GOALKEEPING"];

    public int Value => Level + Ball;

    /// <summary>The player's own set, from the account and the selected ball.</summary>
    public static AttributeRow[] Player()
    {
        var account = DataManager.UIData.playerDetails;
        var levels = account.userPlayingAttributes;
        var ball = account.ballDetails?.selectedBall?.stats;
        return
        [
            new(Maxima[0], levels?.power?.playerLevel ?? 0, ball?.power ?? 0),
            new(Maxima[1], levels?.accuracy?.playerLevel ?? 0, ball?.accuracy ?? 0),
            new(Maxima[2], levels?.curve?.playerLevel ?? 0, ball?.curve ?? 0),
            new(Maxima[3], levels?.goalKeeping?.playerLevel ?? 0, 0),
        ];
    }

    /// <summary>A set from the seven numbers of a card: four levels, then the ball's power, accuracy and curve.
    /// </summary>
    public static AttributeRow[] From(IReadOnlyList<int> at)
    {
        int At(int i) => i < at.Count ? at[i] : 0;
        return
        [
            new(Maxima[0], At(0), At(4)), new(Maxima[1], At(1), At(5)), new(Maxima[2], At(2), At(6)),
            new(Maxima[3], At(3), 0),
        ];
    }
}
