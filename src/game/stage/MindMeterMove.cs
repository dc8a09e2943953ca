using Nokuru.Game.Ui;

namespace Nokuru.Game.Stage;

/// <summary>
/// What one judged placement does to the mind meter: its new reading, the heart gained (+1) or lost (−1), the
/// sound to play (none for a nice or good result that neither overflows nor underflows), and whether the stage is
/// lost (the meter underflowed with no heart left).
/// </summary>
internal readonly record struct MindMeterMove(float value, int heartChange, AudioClipType? sound, bool isLost);
