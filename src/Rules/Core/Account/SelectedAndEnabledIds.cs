namespace Penalty.Rules.Core;

/// <summary>One outfit slot: its kind, the item worn and the items owned for it.</summary>
public sealed class SelectedAndEnabledIds
{
    public string? type { get; set; }
    public string? selectedId { get; set; }
    public List<string>? enabledIds { get; set; }

    public SelectedAndEnabledIds()
    {
    }

    public SelectedAndEnabledIds(string? type, string? selectedId, List<string>? enabledIds)
    {
        this.type = type;
        this.selectedId = selectedId;
        this.enabledIds = enabledIds;
    }

    public SelectedAndEnabledIds DeepCopy() => new(type, selectedId, Lists.Copy(enabledIds));
}
