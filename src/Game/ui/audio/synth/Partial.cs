namespace Penalty.Game.Ui.Audio.Synth;

/// <summary>One mode of a struck body: a frequency ratio to the fundamental, a level and a decay time in
/// seconds.</summary>
readonly record struct Partial(double Ratio, double Level, double Decay);
