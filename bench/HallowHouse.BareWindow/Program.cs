/*
 * Runs the bare window until it has timed its frames, at 1080 x 1920 unless told otherwise.
 */
using System.Globalization;
using HallowHouse.BareWindow;

// HallowHouse.BareWindow [WIDTH HEIGHT [FRAMES]]
var width = args.Length > 1 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1080;
var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1920;
var frames = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 600;
using var game = new BareWindow(width, height, frames);
game.Run();
