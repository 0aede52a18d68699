/*
 * Turns path text into an SKPath in one left-to-right pass. Parse settles which command applies,
 * taking a new letter or repeating the previous command when numbers follow directly, and Segment
 * reads that command's numbers from the shared scanner and appends to the builder. Pen position,
 * subpath start and last control point live in Parse and go to Segment by ref, so each segment
 * begins where the one before ended. A false from Segment ends the loop, keeping what was built so
 * far.
 */
using SkiaSharp;

namespace HallowHouse.Desktop.Art.Svg;

/// <summary>
/// Path data (the <c>d</c> attribute) into a Skia path: every command, absolute and relative.
/// As SVG asks, a path is drawn up to the first thing in it that cannot be read.
/// </summary>
internal static class SvgPathData
{
    public static SKPath Parse(string data)
    {
        using var path = new SKPathBuilder();
        var scanner = new SvgScanner(data);
        var current = SKPoint.Empty;
        var start = SKPoint.Empty;

        // The last control point of a curve, reflected by a smooth curve after one of its kind.
        var lastControl = SKPoint.Empty;
        // The command just drawn, while command is the one to draw next; '\0' means none yet.
        var last = '\0';
        var command = '\0';
        while (!scanner.AtEnd)
        {
            var next = scanner.Peek();
            if (char.IsAsciiLetter(next))
            {
                command = next;
                scanner.Skip();
            }
            else if (command is '\0' or 'Z' or 'z')
            {
                // Numbers with no command before them, or after a close.
                break;
            }

            // A path has to open with a move, so "L 5 5" gives an empty path.
            if (last == '\0' && command is not ('M' or 'm'))
            {
                break;
            }

            if (!Segment(ref scanner, path, command, ref current, ref start, ref lastControl, last))
            {
                break;
            }

            // Set before the switch below, so after "M 0 0 10 10" has read its first pair, last is
            // M and command is L.
            last = command;

            // Coordinates after a move are lines, of the same kind.
            command = command switch { 'M' => 'L', 'm' => 'l', _ => command };
        }

        // The caller owns the detached path and disposes it; the builder goes with its using.
        return path.Detach();
    }

    private static bool Segment(ref SvgScanner scanner, SKPathBuilder path, char command, ref SKPoint current, ref SKPoint start, ref SKPoint lastControl, char last)
    {
        var relative = char.IsAsciiLetterLower(command);
        // Absolute commands add a zero origin, so one case serves both letters.
        var origin = relative ? current : SKPoint.Empty;
        switch (char.ToUpperInvariant(command))
        {
            case 'M':
                if (!Point(ref scanner, origin, out var moveTo))
                {
                    return false;
                }

                path.MoveTo(moveTo);
                current = start = moveTo;
                return true;
            case 'L':
                if (!Point(ref scanner, origin, out var lineTo))
                {
                    return false;
                }

                path.LineTo(lineTo);
                current = lineTo;
                return true;
            case 'H':
                if (!scanner.TryNumber(out var x))
                {
                    return false;
                }

                // From (10, 5), "h3" goes to (13, 5) and "H3" to (3, 5).
                current = new SKPoint(x + origin.X, current.Y);
                path.LineTo(current);
                return true;
            case 'V':
                if (!scanner.TryNumber(out var y))
                {
                    return false;
                }

                current = new SKPoint(current.X, y + origin.Y);
                path.LineTo(current);
                return true;
            case 'C':
                // Relative points all count from the pen at the segment's start, not from each
                // other. Nothing is appended until all are read, so a cut-off curve leaves no
                // trace.
                if (!Point(ref scanner, origin, out var c1) || !Point(ref scanner, origin, out var c2) || !Point(ref scanner, origin, out var cEnd))
                {
                    return false;
                }

                path.CubicTo(c1, c2, cEnd);
                (lastControl, current) = (c2, cEnd);
                return true;
            case 'S':
                if (!Point(ref scanner, origin, out var s2) || !Point(ref scanner, origin, out var sEnd))
                {
                    return false;
                }

                // With the last control at (8, 2) and the pen at (10, 5), the reflection is (12,
                // 8). Testing last matters because lines and arcs leave an old lastControl behind.
                var s1 = last is 'C' or 'c' or 'S' or 's' ? Reflect(lastControl, current) : current;
                path.CubicTo(s1, s2, sEnd);
                (lastControl, current) = (s2, sEnd);
                return true;
            case 'Q':
                if (!Point(ref scanner, origin, out var q1) || !Point(ref scanner, origin, out var qEnd))
                {
                    return false;
                }

                path.QuadTo(q1, qEnd);
                (lastControl, current) = (q1, qEnd);
                return true;
            case 'T':
                if (!Point(ref scanner, origin, out var tEnd))
                {
                    return false;
                }

                // The reflected point is stored as the new control, so a run of T commands keeps
                // alternating sides.
                var t1 = last is 'Q' or 'q' or 'T' or 't' ? Reflect(lastControl, current) : current;
                path.QuadTo(t1, tEnd);
                (lastControl, current) = (t1, tEnd);
                return true;
            case 'A':
                // TryFlag takes one character, so "a5 5 0 0110 10" reads flags 0 and 1, then the
                // point (10, 10).
                if (!scanner.TryNumber(out var rx) || !scanner.TryNumber(out var ry) || !scanner.TryNumber(out var rotation)
                    || !scanner.TryFlag(out var large) || !scanner.TryFlag(out var sweep) || !Point(ref scanner, origin, out var aEnd))
                {
                    return false;
                }

                // Skia follows SVG's arc rules: radii made positive and grown to reach, a zero radius a line.
                path.ArcTo(
                    new SKPoint(Math.Abs(rx), Math.Abs(ry)),
                    rotation,
                    large ? SKPathArcSize.Large : SKPathArcSize.Small,
                    sweep ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise,
                    aEnd);
                current = aEnd;
                return true;
            case 'Z':
                // Z reads no numbers, so if Parse repeated it on a following number the loop would
                // never advance.
                path.Close();
                current = start;
                return true;
            default:
                return false;
        }
    }

    private static bool Point(ref SvgScanner scanner, SKPoint origin, out SKPoint point)
    {
        point = default;
        // A failed y leaves x already consumed, which is harmless because Parse stops there.
        if (!scanner.TryNumber(out var x) || !scanner.TryNumber(out var y))
        {
            return false;
        }

        point = new SKPoint(origin.X + x, origin.Y + y);
        return true;
    }

    private static SKPoint Reflect(SKPoint control, SKPoint about) => new((2 * about.X) - control.X, (2 * about.Y) - control.Y);
}
