using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;

namespace Penalty.Game.Core;

/// <summary>A panel that invites the player to vote for the game on its store page.</summary>
public sealed class VoteForUs : Component
{
    public Button? voteButton;
    public Button? closeButton;

    /// <summary>The store's voting page.</summary>
    public string votePageAddress = "https://penaltyduel.example/vote";

    protected override void Start()
    {
        voteButton?.OnClick.AddSingleEvent(OnVoteButtonPressed);
        closeButton?.OnClick.AddSingleEvent(OnCloseButtonPressed);
    }

    /// <summary>Opens the voting page; the panel stays.</summary>
    public void OnVoteButtonPressed()
    {
        World.TryService<IWebPage>()?.Open(votePageAddress);
        World.TryService<ICoreAnalytics>()?.ClickedOnVote(1);
    }

    public void OnCloseButtonPressed()
    {
        Node.SetActive(false);
        World.TryService<ICoreAnalytics>()?.ClickedOnVote(0);
    }
}
