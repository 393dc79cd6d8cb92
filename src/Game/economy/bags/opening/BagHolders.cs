using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>
/// The spread at the end of the show: every card in centred rows of three, revealed one after another, each moving
/// out along <see cref="offset"/> and back on a sine while it fades in, opaque by half its reveal.
/// </summary>
public sealed class BagHolders : Component
{
    public const int PerRow = 3;

    /// <summary>Width and height of one card, metres.</summary>
    public Vector2 cardDimensions { get; init; } = new(1, 1.4f);

    /// <summary>World x of the rows' centre and world y of the top of the first row.</summary>
    public Vector2 centerTopPos { get; init; } = new(0, 2.76f);

    /// <summary>Gaps between cards and between rows.</summary>
    public Vector2 innerPadding { get; init; } = new(0.1f, 0.14f);

    public float delayBetweenAnimation { get; init; } = 0.12f;
    public float revealTime { get; init; } = 0.5f;
    public Vector3 offset { get; init; } = new(0, 0, -0.5f);

    /// <summary>From 0.3 to 1.5: the cards and their dimensions together.</summary>
    public float scale { get; init; } = 0.54f;

    public List<Node> holders { get; } = [];

    /// <summary>Where each of <paramref name="count"/> cards stands, row by row; a short last row is centred.
    /// </summary>
    public IReadOnlyList<Vector3> Places(int count)
    {
        var size = cardDimensions * scale;
        var places = new List<Vector3>(count);
        var rows = (count + PerRow - 1) / PerRow;
        for (var row = 0; row < rows; row++)
        {
            var k = Math.Min(count - row * PerRow, PerRow);
            var y = centerTopPos.Y - row * (size.Y + innerPadding.Y) - size.Y / 2;
            for (var j = 0; j < k; j++)
                places.Add(new Vector3(
                    centerTopPos.X - (k - 1) / 2f * (size.X + innerPadding.X) + j * (size.X + innerPadding.X), y,
                    Node.Position.Z));
        }
        return places;
    }

    public void SetCardPosition(List<Node>? cards)
    {
        cards ??= [];
        var places = Places(cards.Count);
        for (var i = 0; i < cards.Count; i++)
        {
            var holder = Node.AddChild(new Node("Holder").With(new Animator()));
            holder.Position = places[i];
            holders.Add(holder);
            var card = cards[i];
            if (card.Get<Animator>() is { } animator) animator.Enabled = false;
            if (card.Children.Count > 1 && card.Children[1].Get<TimelinePlayer>() is { } timeline) timeline.Stop();
            holder.AddChild(card);
            card.LocalScale = new Vector3(scale);
            card.LocalPosition = Vector3.Zero;
            card.LocalRotation = Quaternion.Identity;
            if (card.Children.Count > 2) card.Children[2].SetActive(true);
            card.SetActive(false);
        }
        StartRoutine(Reveal(cards));
    }

    IEnumerator Reveal(List<Node> cards)
    {
        foreach (var card in cards)
        {
            var group = card.Children.Count > 2 ? card.Children[2].GetInChildren<UiGroup>(true) : null;
            var mesh = card.Get<MeshRenderer>();
            SetOpacity(group, mesh, 0);
            card.SetActive(true);
            GameLog.Info($"Card at {card.LocalPosition} {card.Position}");
            StartRoutine(SingleReveal(card, group, mesh));
            yield return Wait.Seconds(delayBetweenAnimation);
        }
    }

    IEnumerator SingleReveal(Node card, UiGroup? group, MeshRenderer? mesh)
    {
        var start = card.LocalPosition;
        for (var t = 0f; t < revealTime; t += Time.DeltaTime)
        {
            card.LocalPosition = start + offset * MathF.Sin(MathF.PI * t / revealTime);
            SetOpacity(group, mesh, Math.Clamp(2 * t / revealTime, 0, 1));
            yield return null;
        }
        card.LocalPosition = start;
        SetOpacity(group, mesh, 1);
    }

    /// <summary>The face's group and the card mesh's own colour take the opacity together.</summary>
    static void SetOpacity(UiGroup? group, MeshRenderer? mesh, float alpha)
    {
        if (group is not null) group.Alpha = alpha;
        if (mesh is not null) mesh.Material.SetColor(Material.BaseColorSlot, new Vector4(1, 1, 1, alpha));
    }
}
