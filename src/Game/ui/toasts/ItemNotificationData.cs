using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>One item toast: what was received, its picture and how many.</summary>
public sealed class ItemNotificationData(string itemName, Sprite? itemSprite, int itemCount)
{
    public ItemNotificationData(ItemNotificationData data)
        : this(data.ItemName, data.ItemSprite, data.ItemCount)
    {
    }

    public string ItemName { get; set; } = itemName;
    public Sprite? ItemSprite { get; set; } = itemSprite;
    public int ItemCount { get; set; } = itemCount;
}
