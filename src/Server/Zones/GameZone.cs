/*
 * Routes a player's requests to the matchmaker or to the match they are in. Matched, handed to the
 * matchmaker as its callback, records each session's room and player id in a concurrent map.
 * HandleAsync and LoggedOut look the session up there, and the entry goes once the room's
 * Completion finishes.
 */
using System.Collections.Concurrent;
using Penalty.Rules.Match;
using Penalty.Rules.Net;
using Penalty.Server.Match;
using C = Penalty.Rules.Match.MatchCommands;

namespace Penalty.Server.Zones;

/// <summary>
/// The zone of matchmaking and matches. Zone messages ask for a match, cancel it, and close it at the end; room
/// messages go to the player's match, whose own loop handles them. A player who leaves the zone leaves their match.
/// </summary>
public sealed class GameZone : Zone
{
    public new const string Name = "FootballExtension";
    const int RoomSize = 2;

    readonly Matchmaker matchmaker;
    readonly ConcurrentDictionary<int, (MatchRoom Room, int PlayerId)> matches = new();

    public GameZone(ZoneServices services) : base(Name, services, RoomSize) =>
        matchmaker = new Matchmaker(this, services, Matched);

    public override Task HandleAsync(ZoneSession session, ExtensionRequest request)
    {
        var p = request.Params;
        switch (request.Command)
        {
            case C.JoinRoom:
                // An ended match can stay in the map until its continuation runs, so the
                // completion check lets the player seek a new one meanwhile.
                if (matches.TryGetValue(session.Id, out var current) && !current.Room.Completion.IsCompleted)
                    session.Send(new ExtensionResponse(C.CancelMatchmaking,
                        new ParamObject().PutBool(MatchKeys.CancelStatus, true)));
                else
                    matchmaker.JoinRoom(session, p);
                break;
            case C.PlayerJoined:
                matchmaker.PlayerJoined(session);
                break;
            case C.CancelMatchmaking:
                matchmaker.Cancel(session);
                break;
            case C.UpdateData:
                // Without a match the player still gets an answer, with empty info and zero cash
                // and medals.
                if (matches.TryGetValue(session.Id, out var ended)) ended.Room.AnswerEnd(session, ended.PlayerId);
                else session.Send(new ExtensionResponse(C.UpdateLevelAndBags, new ParamObject()
                    .PutUtfString(MatchKeys.UpdatedInfo, "").PutInt(MatchKeys.DeltaCash, 0)
                    .PutInt(MatchKeys.MedalsEarned, 0)));
                break;
            case C.UserWinHistory:
                // The result is the referee's; this request only gets its acknowledgement.
                session.Send(new ExtensionResponse(C.UpdateUserWinHistory, new ParamObject()));
                break;
            default:
                // Other commands go to the room under the player's id in it; with no match they
                // are dropped without an answer.
                if (matches.TryGetValue(session.Id, out var match))
                    match.Room.Receive(match.PlayerId, request.Command, p);
                break;
        }
        return Task.CompletedTask;
    }

    public override void LoggedOut(ZoneSession session)
    {
        matchmaker.Gone(session);
        if (matches.TryGetValue(session.Id, out var match)) match.Room.Leave(match.PlayerId);
        base.LoggedOut(session);
    }

    void Matched(ZoneSession session, MatchRoom room, int playerId)
    {
        matches[session.Id] = (room, playerId);
        // Registered after the entry is stored, so a room that has already completed still gets
        // its entry removed. The removal compares the value too: if the session has since moved
        // from room A to room B, A's late continuation leaves B's entry alone.
        room.Completion.ContinueWith(_ => matches.TryRemove(new(session.Id, (room, playerId))),
            TaskScheduler.Default);
    }
}
