using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services.Consent;

namespace Penalty.Game.Ads;

/// <summary>The consent form while it is up: one choice, then it goes. It has no other way out, so the one who
/// asked always hears back.</summary>
public sealed class ConsentFormPanel : Component
{
    bool chosen;

    public required Button AcceptButton { get; init; }
    public required Button DeclineButton { get; init; }
    public required Action<ConsentDecision> Chosen { get; init; }

    public bool IsChosen => chosen;

    protected override void Start()
    {
        AcceptButton.OnClick.AddListener(() => Choose(ConsentDecision.Accepted));
        DeclineButton.OnClick.AddListener(() => Choose(ConsentDecision.Declined));
    }

    public void Choose(ConsentDecision decision)
    {
        if (chosen) return;
        chosen = true;
        Destroy(Node);
        Chosen(decision);
    }
}
