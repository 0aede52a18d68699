/*
 * Names four basic wave shapes, numbered from 0 in this order.
 */
namespace HallowHouse.Settings.Synth;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
