namespace Penalty.Game.Net;

/// <summary>The league reply: the league names and colours, and the player's league before and after.</summary>
public sealed class LeagueNetworkObject
{
    public int oldLeagueIndex { get; set; }
    public int newLeagueIndex { get; set; }
    public List<string>? leagueNameList { get; set; }
    public List<string>? colorCodeList { get; set; }
}
