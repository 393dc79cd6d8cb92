using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>One row of the attribute comparison: the player's bar on the left, the attribute's name between, the
/// opponent's bar on the right, and an arrow on the stronger side.</summary>
public sealed class AttributeMatchMaking : Component
{
    /// <summary>One side's bar: its fill, its value and its icon.</summary>
    public sealed record Stats(UiRect Fill, Text Value, Image Icon);

    public required Stats _playerStats { get; init; }
    public required Stats _opponentStats { get; init; }
    public required Node _playerArrow { get; init; }
    public required Node _opponentArrow { get; init; }
    public required Text _title { get; init; }
    Sprite? _icon;

    public void InitiateAttribute(int key)
    {
        if (key is >= 0 and < AttributeRow.Rows)
        {
            _icon = Art.Sprite(Icons.AttributeIcons[key]);
            _title.Content = LanguageTable.Get(AttributeRow.Keys[key]);
        }
    }

    public void SetStats(int maximum, int value, Stats stats)
    {
        var fraction = maximum <= 0 ? 0 : Math.Clamp(value / (float)maximum, 0, 1);
        stats.Fill.AnchorMax = new Vector2(fraction, 1);
        stats.Value.Content = value.ToString(CultureInfo.InvariantCulture);
        stats.Icon.Sprite = _icon;
    }

    public void SetAttribute(int maximum, int level, int ball, bool isPlayer) =>
        SetStats(maximum, level + ball, isPlayer ? _playerStats : _opponentStats);

    /// <summary>Equal sums leave both arrows as they are.</summary>
    public void SuperiorStat(bool? playerBetter)
    {
        if (playerBetter is not { } better) return;
        _playerArrow.Children[0].SetActive(better);
        _opponentArrow.Children[0].SetActive(!better);
    }
}
