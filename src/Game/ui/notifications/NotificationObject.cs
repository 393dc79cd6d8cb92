namespace Penalty.Game.Ui;

/// <summary>One entry of the home popup queue: what opens the popup, and its rank.</summary>
public readonly record struct NotificationObject(Action? action, NotificationPriority priority);
