namespace Penalty.Game.Core;

/// <summary>The practice mode's stored preferences, registered as a world service.</summary>
public interface IPracticePreferences
{
    /// <summary>One-time move of the stored practice-level keys to their current names; never fails.</summary>
    void MigrateData();
}
