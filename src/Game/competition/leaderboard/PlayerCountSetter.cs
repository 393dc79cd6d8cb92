/*
 * Writes a player count into a row and turns the arrows on either side to match the kind of gap.
 * SetPlayerCount does both, so text and arrows change together.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Competition;

/// <summary>A row that counts the players between the top block and the player, or below the player, with arrows
/// that point along the gap.</summary>
public sealed class PlayerCountSetter : Component
{
    public enum PlayerCountType
    {
        PLAYERS_AFTER_TOP_100 = 0,
        BOTTOM_PLAYERS = 1,
    }

    public Vector3 _leftDirection { get; init; } = new(0, 0, 0);
    public Vector3 _rightDirection { get; init; } = new(0, 0, 180);
    public Vector3 _downDirection { get; init; } = new(0, 0, 90);
    public required Node _leftArrow { get; init; }
    public required Text _playerCountText { get; init; }
    public required Node _rightArrow { get; init; }

    public void SetPlayerCount(long count, PlayerCountType type)
    {
        _playerCountText.Content = count.ToString(CultureInfo.InvariantCulture) + " Players";
        RotateArrow(type);
    }

    void RotateArrow(PlayerCountType type)
    {
        // Below the player both arrows share one quarter turn; for any other type they take
        // directions that by default lie 180 degrees apart.
        var (left, right) = type == PlayerCountType.BOTTOM_PLAYERS
            ? (_downDirection, _downDirection)
            : (_leftDirection, _rightDirection);
        _leftArrow.LocalRotation = Euler(left);
        _rightArrow.LocalRotation = Euler(right);
    }

    /// <summary>
    /// Yaw comes first in the library call, hence Y before X; degrees become radians, so a Z of 90
    /// is a roll of π/2.
    /// </summary>
    static Quaternion Euler(Vector3 degrees) => Quaternion.CreateFromYawPitchRoll(
        degrees.Y * MathF.PI / 180, degrees.X * MathF.PI / 180, degrees.Z * MathF.PI / 180);
}
