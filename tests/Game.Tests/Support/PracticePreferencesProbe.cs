/*
 * Counts the calls to MigrateData and migrates nothing.
 */
using Penalty.Game.Core;

namespace Penalty.Tests.Game.Support;

sealed class PracticePreferencesProbe : IPracticePreferences
{
    public int Migrations;

    public void MigrateData() => Migrations++;
}
