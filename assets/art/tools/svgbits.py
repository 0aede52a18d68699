"""Small shared drawing pieces (bats, pumpkins, stars, kids) for the pages, ads and icon."""
import random

INK = "#140f1f"
OUT = f'stroke="{INK}" stroke-linejoin="round" stroke-linecap="round"'


def svg(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" '
            f'viewBox="0 0 {w} {h}">\n{body}\n</svg>\n')


def bat(x, y, s=1.0, rot=0, fill=INK):
    return (f'<g transform="translate({x} {y}) rotate({rot}) scale({s})" fill="{fill}">'
            '<path d="M0 -8 C12 -22 30 -24 56 -12 C44 -6 42 6 46 16 C34 8 24 12 18 22 '
            'C12 10 6 8 0 12 C-6 8 -12 10 -18 22 C-24 12 -34 8 -46 16 C-42 6 -44 -6 -56 -12 '
            'C-30 -24 -12 -22 0 -8 Z"/>'
            '<path d="M-8 -10 L-10 -22 L-2 -14 L2 -14 L10 -22 L8 -10 Z"/>'
            '</g>')


def pumpkin(x, y, s=1.0, face=True, lit=True):
    glow = "#ffd27a" if lit else "#2a1008"
    parts = [f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="6">',
             '<path d="M0 -52 C-4 -70 6 -84 20 -88" fill="none" stroke-width="14"/>',
             '<path d="M0 -52 C-4 -70 6 -84 20 -88" fill="none" stroke="#3b5230" stroke-width="7"/>',
             '<ellipse cx="-34" cy="0" rx="46" ry="54" fill="#d65a16"/>',
             '<ellipse cx="34" cy="0" rx="46" ry="54" fill="#d65a16"/>',
             '<ellipse cx="0" cy="0" rx="40" ry="58" fill="#e8681c"/>',
             '<path d="M-54 -26 C-60 -14 -60 6 -54 20" fill="none" stroke="#ff9a50" stroke-width="6"/>']
    if face:
        parts += [f'<path d="M-34 -18 L-14 -18 L-24 -36 Z M34 -18 L14 -18 L24 -36 Z" fill="{glow}" stroke-width="4"/>',
                  f'<path d="M-40 10 L-26 18 L-18 10 L-8 20 L0 12 L8 20 L18 10 L26 18 L40 10 '
                  f'C32 34 -32 34 -40 10 Z" fill="{glow}" stroke-width="4"/>']
    parts.append('</g>')
    return "".join(parts)


def stars(seed, n, x0, y0, x1, y1, colour="#e9e4c8"):
    r = random.Random(seed)
    dots = []
    for _ in range(n):
        dots.append(f'<circle cx="{r.randint(x0, x1)}" cy="{r.randint(y0, y1)}" '
                    f'r="{r.choice([1.5, 2, 2.5, 3, 4])}" fill-opacity="{r.choice([0.4, 0.6, 0.9])}"/>')
    return f'<g fill="{colour}">{"".join(dots)}</g>'


def twinkle(x, y, s=1.0, colour="#fffbe6"):
    return (f'<path transform="translate({x} {y}) scale({s})" fill="{colour}" '
            'd="M0 -16 L4 -4 L16 0 L4 4 L0 16 L-4 4 L-16 0 L-4 -4 Z"/>')


def moon(x, y, r, glow_id=None):
    g = f'<circle cx="{x}" cy="{y}" r="{r * 2.2:.0f}" fill="url(#{glow_id})"/>' if glow_id else ""
    return (g + f'<circle cx="{x}" cy="{y}" r="{r}" fill="#e9e4c8" stroke="{INK}" stroke-width="6"/>'
            f'<g fill="#cfc8a6"><circle cx="{x - r * .35:.0f}" cy="{y - r * .2:.0f}" r="{r * .18:.0f}"/>'
            f'<circle cx="{x + r * .3:.0f}" cy="{y + r * .3:.0f}" r="{r * .14:.0f}"/>'
            f'<circle cx="{x + r * .25:.0f}" cy="{y - r * .38:.0f}" r="{r * .09:.0f}"/></g>'
            f'<path d="M{x - r * .7:.0f} {y + r * .1:.0f} A{r * .72:.0f} {r * .72:.0f} 0 0 0 {x + r * .1:.0f} {y + r * .72:.0f}" '
            f'fill="none" stroke="#fffbe6" stroke-width="{max(3, r * .06):.0f}" stroke-linecap="round" stroke-opacity="0.7"/>')


def glow_def(gid, colour="#e9e4c8", opacity=0.45):
    return (f'<radialGradient id="{gid}" cx="0.5" cy="0.5" r="0.5">'
            f'<stop offset="0.4" stop-color="{colour}" stop-opacity="{opacity}"/>'
            f'<stop offset="1" stop-color="{colour}" stop-opacity="0"/></radialGradient>')


def sky_def(gid, top="#1c1838", bottom="#0d0b1e"):
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def ghost_kid(x, y, s=1.0):
    """A child under a sheet, with a trick-or-treat pail."""
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">'
            '<path d="M-70 160 C-80 60 -70 -60 0 -70 C70 -60 80 60 70 160 L46 144 L24 162 L0 144 '
            'L-24 162 L-46 144 Z" fill="#efe3c4"/>'
            '<path d="M-44 -20 C-40 -40 -24 -52 -8 -56" fill="none" stroke="#fffbe6" stroke-width="10"/>'
            '<ellipse cx="-22" cy="-8" rx="11" ry="16" fill="#2a2230"/><ellipse cx="22" cy="-8" rx="11" ry="16" fill="#2a2230"/>'
            '<ellipse cx="0" cy="30" rx="12" ry="9" fill="#2a2230"/>'
            '</g>')


def witch_kid(x, y, s=1.0):
    """A child in a witch hat and cape."""
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">'
            '<path d="M-62 170 L-40 20 L40 20 L62 170 Z" fill="#3a2456"/>'
            '<path d="M-30 170 L-20 60 L20 60 L30 170 Z" fill="#6fdc6a"/>'
            '<circle cx="0" cy="-4" r="40" fill="#f2c8a0"/>'
            '<circle cx="-14" cy="-4" r="6" fill="#2a2230"/><circle cx="14" cy="-4" r="6" fill="#2a2230"/>'
            '<path d="M-12 14 C-4 22 4 22 12 14" fill="none" stroke-width="6"/>'
            '<circle cx="-26" cy="10" r="7" fill="#f09a8a" stroke="none"/><circle cx="26" cy="10" r="7" fill="#f09a8a" stroke="none"/>'
            '<path d="M-76 -26 C-40 -40 40 -40 76 -26 C50 -14 -50 -14 -76 -26 Z" fill="#2a1f3d"/>'
            '<path d="M-40 -30 L-6 -140 C4 -150 20 -146 30 -130 L14 -128 L40 -30 Z" fill="#2a1f3d"/>'
            '<path d="M-38 -40 L38 -40 L36 -54 L-34 -54 Z" fill="#e8681c" stroke-width="5"/>'
            '</g>')


def cat_kid(x, y, s=1.0):
    """A child in a black-cat costume."""
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">'
            '<path d="M50 130 C110 120 110 40 80 30" fill="none" stroke-width="22"/>'
            '<path d="M50 130 C104 118 104 44 80 30" fill="none" stroke="#2a2230" stroke-width="10"/>'
            '<path d="M-54 170 C-60 80 -50 30 0 26 C50 30 60 80 54 170 Z" fill="#2a2230"/>'
            '<path d="M-22 170 L-20 90 L20 90 L22 170" fill="#e8681c" stroke-width="6"/>'
            '<path d="M-44 -40 L-40 -90 L-10 -56 Z M44 -40 L40 -90 L10 -56 Z" fill="#2a2230"/>'
            '<circle cx="0" cy="-14" r="46" fill="#2a2230"/>'
            '<ellipse cx="0" cy="-4" rx="32" ry="28" fill="#f2c8a0"/>'
            '<circle cx="-12" cy="-8" r="6" fill="#2a2230"/><circle cx="12" cy="-8" r="6" fill="#2a2230"/>'
            '<path d="M-6 6 L6 6 L0 12 Z" fill="#f09a8a" stroke-width="4"/>'
            '<path d="M-8 16 C-4 22 4 22 8 16" fill="none" stroke-width="4"/>'
            '<circle cx="-20" cy="10" r="6" fill="#f09a8a" stroke="none"/><circle cx="20" cy="10" r="6" fill="#f09a8a" stroke="none"/>'
            '<path d="M-48 6 L-32 8 M-48 16 L-32 12 M48 6 L32 8 M48 16 L32 12" fill="none" stroke-width="3"/>'
            '</g>')


def pail(x, y, s=1.0):
    """A pumpkin treat pail with a handle."""
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="6">'
            '<path d="M-36 -20 C-36 -70 36 -70 36 -20" fill="none" stroke-width="8"/>'
            '<path d="M-44 -20 L44 -20 L38 34 C30 48 -30 48 -38 34 Z" fill="#e8681c"/>'
            '<path d="M-24 -6 L-10 -6 L-17 -18 Z M24 -6 L10 -6 L17 -18 Z M-22 14 C-10 26 10 26 22 14 Z" fill="#2a1008" stroke-width="3"/>'
            '<circle cx="-20" cy="-26" r="10" fill="#ff7ab0" stroke-width="4"/><circle cx="6" cy="-30" r="10" fill="#6fdc6a" stroke-width="4"/>'
            '<circle cx="26" cy="-24" r="9" fill="#ffd27a" stroke-width="4"/>'
            '</g>')
