namespace Penalty.Rules.Competition;

/// <summary>The two boards, as a reward's <c>leaderBoardType</c> names them.</summary>
public static class BoardKind
{
    public const int Daily = 0;
    public const int Weekly = 1;

    public static readonly int[] Both = [Daily, Weekly];

    public static string Name(int board) => board == Weekly ? "weekly" : "daily";
}
