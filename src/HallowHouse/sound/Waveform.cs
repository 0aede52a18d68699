/*
 * Names the basic wave shapes; Sine, being zero, is the default.
 */
namespace HallowHouse.Sound;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
