"""Draws the house ads for two made-up sister games (run from assets/art/tools)."""
from svgbits import *

OUTDIR = "../ads/"


def ship(x, y, s=1.0):
    """The ghost ship: (x, y) is the middle of its waterline."""
    sail = "#cfe6d8"
    return f'''<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">
  <path d="M-150 -40 V-360 M20 -40 V-440 M170 -40 V-300" fill="none" stroke-width="14"/>
  <path d="M-150 -40 V-360 M20 -40 V-440 M170 -40 V-300" fill="none" stroke="#5c3a22" stroke-width="6"/>
  <path d="M-230 -320 C-190 -300 -110 -300 -70 -320 L-80 -160 L-100 -176 L-120 -156 L-150 -178 L-180 -154 L-200 -176 L-220 -160 Z" fill="{sail}"/>
  <path d="M-70 -410 C-20 -390 60 -390 110 -410 L100 -200 L76 -220 L50 -196 L20 -222 L-10 -196 L-36 -220 L-60 -200 Z" fill="{sail}"/>
  <path d="M110 -270 C140 -256 200 -256 230 -270 L222 -150 L204 -166 L186 -146 L166 -168 L146 -148 L118 -160 Z" fill="{sail}"/>
  <ellipse cx="0" cy="-300" rx="12" ry="18" fill="#2a2230"/><ellipse cx="40" cy="-300" rx="12" ry="18" fill="#2a2230"/>
  <ellipse cx="20" cy="-256" rx="14" ry="10" fill="#2a2230"/>
  <path d="M20 -440 L70 -426 L20 -412 Z" fill="#e8681c"/>
  <path d="M-300 -60 L300 -60 L250 40 C100 70 -100 70 -250 40 Z" fill="#4a2a1e"/>
  <path d="M-320 -80 L-260 -90 L-250 -60 L-300 -60 Z M320 -100 L260 -96 L250 -60 L300 -60 Z" fill="#3a2016"/>
  <path d="M-280 -20 H280" fill="none" stroke="#2a1810" stroke-width="5"/>
  <g fill="#ffd27a"><circle cx="-160" cy="-24" r="14"/><circle cx="-60" cy="-24" r="14"/><circle cx="40" cy="-24" r="14"/><circle cx="140" cy="-24" r="14"/></g>
</g>'''


def ghost(x, y, s=1.0, rot=0):
    return (f'<g transform="translate({x} {y}) rotate({rot}) scale({s})" {OUT} stroke-width="6">'
            '<path d="M-40 50 C-50 0 -44 -50 0 -54 C44 -50 50 0 40 50 L26 40 L12 54 L0 40 L-12 54 L-26 40 Z" fill="#efe3c4"/>'
            '<ellipse cx="-14" cy="-12" rx="7" ry="10" fill="#2a2230"/><ellipse cx="14" cy="-12" rx="7" ry="10" fill="#2a2230"/>'
            '<path d="M-10 10 C-4 18 4 18 10 10" fill="none" stroke-width="5"/></g>')


def waves(y, colour, dark, w=1080, amp=18, step=120):
    d = f"M0 {y}"
    for x in range(0, w + step, step):
        d += f" Q{x + step / 4} {y - amp} {x + step / 2} {y} Q{x + 3 * step / 4} {y + amp} {x + step} {y}"
    return f'<path d="{d} L{w + step} 2000 L0 2000 Z" fill="{colour}" stroke="{dark}" stroke-width="6"/>'


def play(x, y, r):
    return (f'<g transform="translate({x} {y})" {OUT}>'
            f'<circle r="{r}" fill="#e8681c" stroke-width="{r * .1:.0f}"/>'
            f'<circle r="{r * .82:.0f}" fill="none" stroke="#ffb060" stroke-width="{r * .06:.0f}"/>'
            f'<path d="M{-r * .28:.0f} {-r * .42:.0f} L{r * .46:.0f} 0 L{-r * .28:.0f} {r * .42:.0f} Z" fill="#fffbe6" stroke-width="{r * .08:.0f}"/></g>')


def cauldron(x, y, s=1.0):
    return f'''<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">
  <path d="M-120 120 L-150 170 M120 120 L150 170" fill="none" stroke-width="20"/>
  <path d="M-170 -20 C-190 120 -100 150 0 150 C100 150 190 120 170 -20 Z" fill="#2a2230"/>
  <path d="M-140 20 C-140 90 -90 120 -40 126" fill="none" stroke="#4a4a5e" stroke-width="10"/>
  <ellipse cx="0" cy="-20" rx="180" ry="40" fill="#2a2230"/>
  <ellipse cx="0" cy="-24" rx="150" ry="26" fill="#6fdc6a"/>
  <g fill="#9af08e" stroke-width="5"><circle cx="-60" cy="-60" r="22"/><circle cx="20" cy="-90" r="30"/><circle cx="80" cy="-50" r="16"/><circle cx="-20" cy="-150" r="14"/><circle cx="60" cy="-170" r="10"/></g>
  <path d="M-60 170 C-40 120 -10 150 0 120 C10 150 40 120 60 170 Z" fill="#f4a93b"/>
  <path d="M-30 170 C-20 146 -6 160 0 140 C6 160 20 146 30 170 Z" fill="#ffd27a" stroke-width="4"/>
</g>'''


def bottle(x, y, s, colour, shape):
    body = {"round": '<circle cx="0" cy="20" r="40"/>',
            "tall": '<rect x="-24" y="-30" width="48" height="90" rx="10"/>',
            "flask": '<path d="M-12 -20 L12 -20 L44 56 C44 64 -44 64 -44 56 Z"/>'}[shape]
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="6">'
            '<rect x="-12" y="-46" width="24" height="30" fill="#cfe6ef"/><rect x="-14" y="-56" width="28" height="14" rx="4" fill="#b8773a"/>'
            f'<g fill="{colour}">{body}</g>'
            '<path d="M-14 0 C-14 -8 -10 -14 -4 -16" fill="none" stroke="#fffbe6" stroke-width="5"/></g>')


def cat(x, y, s=1.0):
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="6">'
            '<path d="M40 60 C90 60 100 0 70 -20" fill="none" stroke-width="18"/>'
            '<path d="M40 60 C86 58 94 4 70 -20" fill="none" stroke="#2a2230" stroke-width="8"/>'
            '<path d="M-40 60 C-50 0 -30 -30 0 -30 C30 -30 50 0 40 60 Z" fill="#2a2230"/>'
            '<path d="M-30 -50 L-28 -86 L-6 -62 Z M30 -50 L28 -86 L6 -62 Z" fill="#2a2230"/>'
            '<circle cx="0" cy="-50" r="32" fill="#2a2230"/>'
            '<ellipse cx="-12" cy="-52" rx="7" ry="9" fill="#ffd23a" stroke-width="3"/><ellipse cx="12" cy="-52" rx="7" ry="9" fill="#ffd23a" stroke-width="3"/>'
            '<path d="M-12 -57 V-47 M12 -57 V-47" stroke-width="3"/></g>')


def banner1():
    b = [f'<defs>{sky_def("sky", "#1f3a5c", "#0d0b1e")}</defs>',
         '<rect width="1080" height="170" fill="url(#sky)"/>',
         stars(21, 40, 0, 0, 1080, 110),
         moon(130, 70, 46),
         waves(138, "#1f4f55", INK, amp=8, step=90),
         ship(470, 140, 0.3), ghost(250, 70, 0.6, -10), ghost(690, 60, 0.5, 12), ghost(820, 96, 0.4, -6),
         bat(350, 40, 0.4), bat(600, 30, 0.35, 10),
         play(990, 85, 58)]
    open(OUTDIR + "Banner1.svg", "w").write(svg(1080, 170, "\n".join(b)))


def banner2():
    b = [f'<defs>{sky_def("sky", "#3a2456", "#140c22")}</defs>',
         '<rect width="1080" height="170" fill="url(#sky)"/>',
         stars(22, 30, 0, 0, 1080, 160, "#b48ce0"),
         f'<rect x="0" y="140" width="1080" height="30" fill="#231536" stroke="{INK}" stroke-width="6"/>',
         cauldron(170, 70, 0.42),
         bottle(330, 110, 0.6, "#ff7ab0", "round"), bottle(420, 104, 0.6, "#3d7fdc", "tall"),
         bottle(510, 110, 0.6, "#ffd23a", "flask"), bottle(600, 110, 0.6, "#6fdc6a", "round"),
         cat(730, 110, 0.6), pumpkin(850, 110, 0.5),
         play(990, 85, 58)]
    open(OUTDIR + "Banner2.svg", "w").write(svg(1080, 170, "\n".join(b)))


def full1():
    b = [f'<defs>{sky_def("sky", "#1f3a5c", "#0d0b1e")}{glow_def("glow")}</defs>',
         '<rect width="1080" height="1920" fill="url(#sky)"/>',
         stars(31, 150, 0, 0, 1080, 1200),
         twinkle(120, 200, 1.4), twinkle(960, 380), twinkle(300, 900, 1.1),
         moon(720, 520, 200, "glow"),
         ship(520, 1240, 1.25),
         ghost(200, 640, 1.3, -12), ghost(900, 860, 1.1, 10), ghost(160, 1000, 0.9, 6),
         bat(420, 300, 1.0, -8), bat(940, 200, 0.8, 10),
         waves(1230, "#1f4f55", INK, amp=22),
         waves(1380, "#17414a", INK, amp=26, step=160),
         waves(1540, "#13343a", INK, amp=30, step=200),
         '<path d="M120 1300 q30 -20 60 0 M760 1460 q40 -24 80 0 M300 1600 q40 -24 80 0" fill="none" stroke="#7fb3ab" stroke-width="6" stroke-linecap="round"/>',
         play(540, 1720, 110)]
    open(OUTDIR + "Fullscreen1.svg", "w").write(svg(1080, 1920, "\n".join(b)))


def full2():
    shelf = lambda y: f'<rect x="60" y="{y}" width="960" height="28" rx="6" fill="#5c3a22" stroke="{INK}" stroke-width="6"/>'
    b = [f'<defs>{sky_def("sky", "#3a2456", "#140c22")}{glow_def("glow", "#6fdc6a", 0.5)}</defs>',
         '<rect width="1080" height="1920" fill="url(#sky)"/>',
         f'<path d="M140 120 L140 520 L420 520 L420 120 C420 40 140 40 140 120 Z" fill="#1c1838" stroke="{INK}" stroke-width="10"/>',
         stars(32, 30, 160, 70, 400, 500), moon(330, 200, 50),
         f'<path d="M280 60 V520 M140 300 H420" stroke="{INK}" stroke-width="10"/>',
         shelf(640), shelf(900),
         bottle(140, 580, 1.0, "#ff7ab0", "round"), bottle(260, 570, 1.0, "#3d7fdc", "tall"), bottle(380, 580, 1.0, "#ffd23a", "flask"),
         bottle(700, 580, 1.0, "#6fdc6a", "round"), bottle(820, 570, 1.0, "#e8681c", "tall"), bottle(940, 580, 1.0, "#b48ce0", "flask"),
         bottle(160, 840, 1.0, "#b48ce0", "flask"), bottle(300, 840, 1.0, "#6fdc6a", "round"),
         bottle(780, 840, 1.0, "#3d7fdc", "round"), bottle(900, 830, 1.0, "#ff7ab0", "tall"),
         pumpkin(520, 560, 0.8), cat(560, 850, 1.0),
         bat(650, 200, 1.0, 10), bat(860, 300, 0.8, -6), bat(780, 120, 0.6, 4),
         '<rect x="0" y="1400" width="1080" height="520" fill="#231536"/>',
         f'<path d="M0 1400 H1080" stroke="{INK}" stroke-width="8"/>',
         '<circle cx="540" cy="1160" r="300" fill="url(#glow)"/>',
         cauldron(540, 1260, 1.7),
         pumpkin(150, 1460, 1.1), pumpkin(940, 1470, 1.0, False),
         play(540, 1720, 110)]
    open(OUTDIR + "Fullscreen2.svg", "w").write(svg(1080, 1920, "\n".join(b)))


banner1()
banner2()
full1()
full2()
