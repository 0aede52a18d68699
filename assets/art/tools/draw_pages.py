"""Draws the title, guide and ending pages (run from assets/art/tools)."""
from svgbits import *

OUTDIR = "../pages/"


def house(x, y, s=1.0, door_open=False):
    """The haunted house; (x, y) is the middle of its ground line."""
    win = "#ffd27a"
    door = ('<path d="M-46 0 L-46 -110 C-46 -150 46 -150 46 -110 L46 0 Z" fill="#ffd27a"/>'
            '<path d="M-46 0 L-46 -110 C-46 -130 -36 -142 -20 -148 L-30 -110 L-30 6 Z" fill="#5c3a22"/>'
            if door_open else
            '<path d="M-46 0 L-46 -110 C-46 -150 46 -150 46 -110 L46 0 Z" fill="#4a2a1e"/>'
            '<path d="M0 -146 L0 0" fill="none" stroke-width="5"/><circle cx="20" cy="-60" r="6" fill="#c9a24a"/>')
    return f'''<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="8">
  <rect x="170" y="-420" width="50" height="120" fill="#24142a"/>
  <path d="M-200 0 L-200 -280 L200 -280 L200 0 Z" fill="#2f1a35"/>
  <path d="M-230 -270 L0 -450 L230 -270 Z" fill="#1e1226"/>
  <path d="M-200 -120 H200 M-200 -200 H200" fill="none" stroke="#24142a" stroke-width="5"/>
  <path d="M-340 0 L-340 -360 L-220 -360 L-220 0 Z" fill="#3a2040"/>
  <path d="M-360 -350 L-280 -560 L-200 -350 Z" fill="#1e1226"/>
  <path d="M-280 -560 L-280 -600" fill="none" stroke-width="6"/>
  <path d="M-280 -600 L-258 -592 L-280 -584" fill="#e8681c" stroke-width="4"/>
  <path d="M-310 -250 L-310 -290 C-310 -320 -250 -320 -250 -290 L-250 -250 Z" fill="{win}"/>
  <path d="M-280 -316 V-250 M-310 -280 H-250" fill="none" stroke-width="5"/>
  <path d="M-306 -110 L-306 -150 C-306 -176 -254 -176 -254 -150 L-254 -110 Z" fill="{win}"/>
  <circle cx="0" cy="-350" r="40" fill="{win}"/>
  <path d="M0 -390 V-310 M-40 -350 H40" fill="none" stroke-width="5"/>
  <rect x="-160" y="-240" width="80" height="90" fill="{win}"/>
  <rect x="80" y="-240" width="80" height="90" fill="#3a2456"/>
  <path d="M-120 -240 V-150 M-160 -195 H-80 M120 -240 V-150 M80 -195 H160" fill="none" stroke-width="5"/>
  <path d="M92 -230 L148 -160 M148 -230 L120 -196" fill="none" stroke="#5a3a7a" stroke-width="3"/>
  <rect x="-160" y="-100" width="70" height="80" fill="{win}"/>
  <rect x="90" y="-100" width="70" height="80" fill="{win}"/>
  <path d="M-125 -100 V-20 M125 -100 V-20" fill="none" stroke-width="5"/>
  {door}
  <path d="M-80 0 L80 0 L90 20 L-90 20 Z" fill="#2a2230"/>
  <path d="M-240 -270 C-220 -250 -200 -252 -190 -270" fill="none" stroke="#8a7aa0" stroke-width="3"/>
</g>'''


def tree(x, y, s=1.0, flip=False):
    sx = -s if flip else s
    return (f'<g transform="translate({x} {y}) scale({sx} {s})" fill="#0d0b1e">'
            '<path d="M-20 0 C-10 -80 -14 -160 -40 -220 C-70 -260 -110 -270 -140 -300 C-100 -290 -70 -270 -40 -250 '
            'C-40 -290 -60 -330 -50 -370 C-34 -330 -24 -290 -20 -250 C0 -300 30 -330 70 -350 C40 -320 14 -280 4 -230 '
            'C30 -240 70 -240 100 -270 C80 -230 40 -210 8 -200 C10 -130 16 -60 30 0 Z"/></g>')


def grave(x, y, s=1.0):
    return (f'<g transform="translate({x} {y}) scale({s})" {OUT} stroke-width="6">'
            '<path d="M-40 0 L-40 -80 C-40 -120 40 -120 40 -80 L40 0 Z" fill="#4a4a5e"/>'
            '<path d="M-20 -70 H20 M0 -90 V-40" fill="none" stroke="#2a2a3a" stroke-width="8"/></g>')


def title():
    b = [f'<defs>{sky_def("sky", "#262050", "#0d0b1e")}{glow_def("glow")}</defs>',
         '<rect width="1080" height="1920" fill="url(#sky)"/>',
         stars(3, 140, 10, 10, 1070, 1100),
         twinkle(140, 200, 1.4), twinkle(930, 140, 1.2), twinkle(80, 640), twinkle(1000, 600, 1.3), twinkle(480, 120),
         moon(640, 760, 220, "glow"),
         bat(300, 620, 1.1, -10), bat(420, 560, 0.8, 8), bat(860, 600, 1.3, 12), bat(960, 700, 0.8, -6), bat(200, 760, 0.7, 4),
         '<path d="M0 1260 C200 1180 380 1090 540 1080 C700 1090 880 1180 1080 1250 L1080 1920 L0 1920 Z" fill="#1a1230"/>',
         tree(900, 1200, 1.1), tree(160, 1230, 0.9, True),
         house(560, 1090, 0.95),
         '<path d="M0 1380 C260 1320 420 1300 540 1300 C700 1300 860 1340 1080 1400 L1080 1920 L0 1920 Z" fill="#140d26"/>',
         '<path d="M530 1110 L590 1110 C600 1200 660 1280 640 1380 C620 1480 700 1600 760 1760 L420 1760 C460 1600 500 1480 500 1380 C500 1280 540 1200 530 1110 Z" fill="#1f1738"/>',
         grave(90, 1330, 0.9), grave(200, 1290, 0.7), grave(990, 1350, 0.8),
         '<path d="M0 1760 C180 1720 360 1740 540 1730 C720 1720 900 1700 1080 1740 L1080 1920 L0 1920 Z" fill="#0d0916"/>',
         pumpkin(160, 1800, 1.4), pumpkin(920, 1790, 1.6), pumpkin(540, 1850, 1.0, True, False), pumpkin(330, 1860, 0.9, False),
         pumpkin(740, 1860, 0.8, False)]
    open(OUTDIR + "Title.svg", "w").write(svg(1080, 1920, "\n".join(b)))


title()
