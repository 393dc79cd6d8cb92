namespace Penalty.Game.Ui;

/// <summary>The rank of a home popup; the larger value is shown first.</summary>
public enum NotificationPriority
{
    P2 = 0,
    P1 = 1,
    P0 = 2,
}
