namespace Penalty.Rules.Competition;

/// <summary>The league reply: the league names and colours, lowest first, and the player's league before and after.
/// </summary>
public sealed class LeagueNetworkObject
{
    public int oldLeagueIndex { get; set; }
    public int newLeagueIndex { get; set; }
    public List<string>? leagueNameList { get; set; }
    public List<string>? colorCodeList { get; set; }

    public LeagueNetworkObject()
    {
        leagueNameList = [];
        colorCodeList = [];
    }

    public LeagueNetworkObject(List<string> leagueNameList, List<string> colorCodeList, int oldLeagueIndex,
        int newLeagueIndex)
    {
        this.leagueNameList = leagueNameList;
        this.colorCodeList = colorCodeList;
        this.oldLeagueIndex = oldLeagueIndex;
        this.newLeagueIndex = newLeagueIndex;
    }

    public List<string>? getLeagueNameList() => leagueNameList;
    public List<string>? getColorCodeList() => colorCodeList;
    public int getOldLeagueIndex() => oldLeagueIndex;
    public int getNewLeagueIndex() => newLeagueIndex;

    /// <summary>Whether both indexes name a league of the lists, and every league has a colour.</summary>
    public bool IsWhole() =>
        leagueNameList is { Count: > 0 } names && colorCodeList is { } colours && colours.Count == names.Count
        && oldLeagueIndex >= 0 && oldLeagueIndex < names.Count && newLeagueIndex >= 0 && newLeagueIndex < names.Count;
}
