using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The two dialog templates of the whole game and the builders that fill an opened copy.</summary>
public static class GenericPopupManager
{
    public static UiTemplate? GetGenericPopup() => UiTemplate.Load(Prefabs.GENERIC_POPUP);

    public static GenericPopupBasicBuilder PopupBasicBuilder(Node parent) => new(parent);

    public static UiTemplate? GetAttributePopup() => UiTemplate.Load(Prefabs.ATTRIBUTE_POPUP);

    public static AttributeCardPopupBuilder AttributePopupBuilder(Node parent) => new(parent);
}
