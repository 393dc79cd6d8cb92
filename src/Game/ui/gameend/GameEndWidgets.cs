/*
 * Carries the game-end screen's widget references from the code that builds them to the code that
 * fills them. It has no logic of its own, and its init-only members fix which widgets it names
 * once it is created, while the widgets themselves can still change.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>The widgets of the game-end screen that its behaviour fills and binds.</summary>
public sealed record GameEndWidgets
{
    /// <summary>
    /// A required member has to be set in the object initializer, or the code creating the record
    /// does not compile.
    /// </summary>
    public required Button homeButton { get; init; }
    public required Button retrieveCoinsBackButton { get; init; }
    public required Text retrieveLabel { get; init; }
    /// <summary>
    /// Not required and nullable, so it may be left unset; a reader has to check for null, as with
    /// playerCoinRect and endReason.
    /// </summary>
    public UiRect? retrieveLabelRect { get; init; }
    public required Button addFriendButton { get; init; }
    public required Text addFriendLabel { get; init; }
    public required RematchLogic rematch { get; init; }
    public required Node bagPanel { get; init; }
    public required Image bagImage { get; init; }
    public required Text bagText { get; init; }
    public required Text rewardsText { get; init; }
    public required Text XPText { get; init; }
    public required Image xpFillImage { get; init; }
    public required Text playerShieldText { get; init; }
    public required Text playerCoinText { get; init; }
    public UiRect? playerCoinRect { get; init; }
    public required Node playerCoinGain { get; init; }
    public required Node playerWinner { get; init; }
    public required Node opponentWinner { get; init; }
    public required Text resultTitle { get; init; }

    /// <summary>Why the match ended, when it did not end on the pitch; hidden otherwise.</summary>
    public Text? endReason { get; init; }
    public required PlayerMatchMaking player { get; init; }
    public required PlayerMatchMaking opponent { get; init; }
    public required ChatSelectionManager chat { get; init; }
}
