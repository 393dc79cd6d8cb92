/*
 * Keeps a zone's rooms in a dictionary by name and tells sessions who comes and goes. Join adds a
 * member; Leave and LeaveAll pick rooms and hand each to Remove, which undoes what Join did. One
 * lock covers the dictionary, the member lists and each session's RoomCount, and messages are
 * queued under it, so members hear events in the order they happened.
 */
using Penalty.Rules.Net;

namespace Penalty.Server.Zones;

/// <summary>
/// The rooms of one zone: joined by name, made on first join, removed when the last member leaves. Members hear
/// each other enter and leave; player ids run from 1 in order of joining.
/// </summary>
public sealed class Rooms(int capacity)
{
    /// <summary>
    /// Shared by the Rooms of all zones, so ids do not repeat from one zone to another.
    /// </summary>
    static int lastRoomId;

    readonly Lock gate = new();
    readonly Dictionary<string, Room> byName = new(StringComparer.Ordinal);

    /// <summary>Joins the room, made on first join; the player id in it, or null when refused.</summary>
    public int? Join(ZoneSession session, string name)
    {
        if (capacity <= 0)
        {
            session.Send(new RoomJoinError("this zone has no rooms to join"));
            return null;
        }
        if (name.Length > session.Limits.MaxRoomNameLength)
        {
            session.Send(new RoomJoinError("the room name is too long"));
            return null;
        }
        lock (gate)
        {
            if (session.RoomCount >= session.Limits.MaxRoomsPerConnection)
            {
                session.Send(new RoomJoinError("in too many rooms at once"));
                return null;
            }
            // A room made here is empty and capacity is above zero, so neither check below can
            // refuse its first member and leave an empty room behind.
            if (!byName.TryGetValue(name, out var room))
                byName[name] = room = new Room(Interlocked.Increment(ref lastRoomId), name);
            if (room.Members.Any(m => m.Session == session))
            {
                session.Send(new RoomJoinError("already in that room"));
                return null;
            }
            if (room.Members.Count >= capacity)
            {
                session.Send(new RoomJoinError("the room is full"));
                return null;
            }
            // Takes the lowest free id: with 1 and 3 present, the newcomer gets 2. The check for a
            // full room guarantees that First finds one.
            var playerId = Enumerable.Range(1, capacity).First(id => room.Members.All(m => m.PlayerId != id));
            var joined = session.User with { PlayerId = playerId };
            // Sent before the newcomer is added, so it does not hear its own entry; RoomJoined
            // lists it instead.
            foreach (var member in room.Members) member.Session.Send(new UserEnteredRoom(room.Id, joined));
            room.Members.Add((session, playerId));
            session.RoomCount++;
            session.Send(new RoomJoined(room.Info));
            return playerId;
        }
    }

    /// <summary>The id of the room of that name, or null.</summary>
    public int? IdOf(string name)
    {
        lock (gate) return byName.TryGetValue(name, out var room) ? room.Id : null;
    }

    public void Leave(ZoneSession session, int roomId)
    {
        // Walks a copy, since Remove may take an emptied room out of the dictionary.
        lock (gate)
            foreach (var room in byName.Values.Where(r => r.Id == roomId).ToList())
                Remove(session, room);
    }

    public void LeaveAll(ZoneSession session)
    {
        lock (gate)
            foreach (var room in byName.Values.Where(r => r.Members.Any(m => m.Session == session)).ToList())
                Remove(session, room);
    }

    /// <summary>
    /// Call with the lock held. Does nothing for a session that is not a member, so a foreign room
    /// id is harmless to RoomCount.
    /// </summary>
    void Remove(ZoneSession session, Room room)
    {
        var index = room.Members.FindIndex(m => m.Session == session);
        if (index < 0) return;
        var left = session.User with { PlayerId = room.Members[index].PlayerId };
        room.Members.RemoveAt(index);
        session.RoomCount--;
        session.Send(new UserLeftRoom(room.Id, left));
        foreach (var member in room.Members) member.Session.Send(new UserLeftRoom(room.Id, left));
        if (room.Members.Count == 0) byName.Remove(room.Name);
    }

    sealed class Room(int id, string name)
    {
        public int Id { get; } = id;
        public string Name { get; } = name;
        public List<(ZoneSession Session, int PlayerId)> Members { get; } = [];

        public RoomInfo Info => new(Id, Name, [.. Members.Select(m => m.Session.User with { PlayerId = m.PlayerId })]);
    }
}
