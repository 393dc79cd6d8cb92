using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Economy;
using Penalty.Services.Store;
using Penalty.Testing;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy;

/// <summary>The desktop store's purchase sheet answers the store exactly once.</summary>
public sealed class StoreSheetTests : IDisposable
{
    readonly KitFixture kit = new();
    readonly List<StoreDialogChoice> answers = [];
    static readonly StoreProductInfo Pass = new("pro_pass", "Pro Pass", 4.99m, "USD");

    public void Dispose() => kit.Dispose();

    Node Sheet()
    {
        new StoreDialog().ShowPurchase(Pass, answers.Add);
        kit.Step(2);
        return kit.Layer.uiFeedbackParent.Children[^1];
    }

    [Fact]
    public void A_sheet_taken_away_unanswered_cancels_and_an_answered_one_answers_once()
    {
        // The popup layer goes with its scene while the sheet is up: the store hears a cancel, not nothing.
        Component.Destroy(Sheet());
        kit.Step(2);
        Assert.Equal([StoreDialogChoice.Cancel], answers);

        answers.Clear();
        var sheet = Sheet();
        ((Button)UiQuery.FindButton(kit.World, StoreDialog.Buy)!).Press();
        kit.Step(2);
        Assert.False(sheet.IsAlive);
        Assert.Equal([StoreDialogChoice.Buy], answers);
    }
}
