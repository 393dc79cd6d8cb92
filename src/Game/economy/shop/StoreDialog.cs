using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services.Desktop;
using Penalty.Services.Store;

namespace Penalty.Game.Economy;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The desktop store's purchase sheet, over everything the game shows: the product, its price and three answers.
/// Buying here moves no money.
/// </summary>
public sealed class StoreDialog : IStoreDialog
{
    public const string Buy = "BUY", Cancel = "CANCEL", Fail = "DECLINE";

    public void ShowPurchase(StoreProductInfo product, Action<StoreDialogChoice> choice)
    {
        if (DependencyManager.instance is not { } layer)
        {
            choice(StoreDialogChoice.Cancel);
            return;
        }
        var sheet = Build(product, out var buy, out var cancel, out var fail);
        layer.uiFeedbackParent.AddChild(sheet);
        var answered = false;
        void Answer(StoreDialogChoice c)
        {
            if (answered) return;
            answered = true;
            Component.Destroy(sheet);
            choice(c);
        }
        // A sheet taken away unanswered (its scene or popup layer gone) cancels, so the store is not left waiting
        // for it and the next purchase can start.
        sheet.Add(new Unanswered
        {
            Gone = () =>
            {
                if (answered) return;
                answered = true;
                choice(StoreDialogChoice.Cancel);
            },
        });
        buy.OnClick.AddListener(() => Answer(StoreDialogChoice.Buy));
        cancel.OnClick.AddListener(() => Answer(StoreDialogChoice.Cancel));
        fail.OnClick.AddListener(() => Answer(StoreDialogChoice.Fail));
    }

    sealed class Unanswered : Component
    {
        public required Action Gone { get; init; }

        protected override void OnDestroy() => Gone();
    }

    public static Node Build(StoreProductInfo product, out Button buy, out Button cancel, out Button fail)
    {
        var title = Ui.Heading(product.Title);
        var price = Ui.Number(DesktopStore.Format(product), Look.TitleSize);
        var note = Ui.Body("Desktop store: no money moves.", Look.SmallSize);
        var buttons = Ui.Column(Look.SpaceM, Ui.Button(Buy, out buy, Look.Main), Ui.Row(
            Ui.Button(Cancel, out cancel, Look.Quiet), Ui.Button(Fail, out fail, Look.Danger)));
        buttons.Require<ColumnLayout>().ChildAlignment = Alignment.Center;
        var dialog = Ui.Dialog(Ui.Banner("STORE"), title, price, note, buttons);
        // The sheet takes every tap while it is up.
        var shade = new Node("Store sheet").With(new Image { Color = Look.Dimmer }).Stretch();
        return shade.With(dialog.Place(new Vector2(0.5f), new Vector2(Look.DialogWidth, 0)));
    }
}
