/*
 * Rebuilds the comparison rows from scratch on each call, at normal size when an opponent is found
 * and 2.5 times larger at game end, pairing both sides' arrays by index.
 */
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>The attribute comparison: one row per attribute, the player's against the opponent's.</summary>
public sealed class AttributeManagerMatchMaking : Component
{
    const float GameEndScale = 2.5f;

    public void OnOpponentFound(AttributeRow[] player, AttributeRow[] opponent) => Fill(player, opponent, 1);

    public void GameEndAttributeScreen(AttributeRow[] player, AttributeRow[] opponent) =>
        Fill(player, opponent, GameEndScale);

    public static AttributeRow[] SetAttributeArray(int[]? attribute = null) =>
        attribute == null ? AttributeRow.Player() : AttributeRow.From(attribute);

    void Fill(AttributeRow[] player, AttributeRow[] opponent, float scale)
    {
        // Iterates over a copy, so removing children cannot disturb the loop.
        foreach (var old in Node.Children.ToArray()) Destroy(old);
        for (var r = 0; r < AttributeRow.Rows; r++)
        {
            var node = AttributeRowView.Build();
            node.LocalScale = new Vector3(scale, scale, 1);
            Node.AddChild(node);
            var row = node.Require<AttributeMatchMaking>();
            // Must precede SetStats, which copies the icon chosen here to each side.
            row.InitiateAttribute(r);
            var p = r < player.Length ? player[r] : default;
            var o = r < opponent.Length ? opponent[r] : default;
            row.SetStats(p.Maximum, p.Value, row._playerStats);
            row.SetStats(o.Maximum, o.Value, row._opponentStats);
            // Raw values decide, not bar lengths: 40 of 100 beats 30 of 50. A tie passes null,
            // leaving both arrows as built.
            row.SuperiorStat(p.Value == o.Value ? null : p.Value > o.Value);
        }
    }
}
