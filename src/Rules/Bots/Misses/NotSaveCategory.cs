using System.Collections.Immutable;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// A group of dives and how they are missed on the ball's side: by timing with <see cref="TimingMissChance"/>,
/// otherwise by diving the wrong way.
/// </summary>
public sealed record NotSaveCategory(ImmutableArray<Anims> Dives, float TimingMissChance, BallSpeedWiseNotSave Band);
