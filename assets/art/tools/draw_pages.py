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


def item(kind, x, y, size):
    """Inline an item drawing (512 box) with its top-left at (x, y), drawn size px wide."""
    src = open(f"../items/{kind}.svg").read()
    inner = src[src.index(">", src.index("<svg")) + 1:src.rindex("</svg>")]
    return f'<g transform="translate({x} {y}) scale({size / 512:.4f})">{inner}</g>'


def guide():
    b = [f'<defs>{sky_def("sky")}</defs>',
         '<rect width="1080" height="1920" fill="url(#sky)"/>',
         stars(11, 90, 10, 10, 1070, 1910),
         moon(900, 150, 70),
         bat(160, 150, 1.0, -8), bat(300, 100, 0.6, 10), bat(760, 110, 0.7, -4),
         f'<g {OUT}>',
         '<rect x="70" y="240" width="940" height="1460" rx="48" fill="#231536" stroke-width="10"/>',
         '<rect x="88" y="258" width="904" height="1424" rx="36" fill="#2f1d48" stroke="#f4a93b" stroke-width="6"/>',
         '<rect x="104" y="274" width="872" height="1392" rx="26" fill="none" stroke="#7a5aa0" stroke-width="3"/>',
         '</g>',
         '<g fill="none" stroke="#b0a4c8" stroke-width="3" stroke-opacity="0.7">',
         '<path d="M104 274 L230 274 M104 274 L104 400 M104 274 L200 370 M104 274 L150 390 M104 274 L190 310"/>',
         '<path d="M170 274 Q150 300 104 300 M210 274 Q170 330 104 340 M230 274 Q190 360 104 390"/>',
         '<path d="M976 274 L850 274 M976 274 L976 400 M976 274 L880 370 M976 274 L930 390 M976 274 L890 310"/>',
         '<path d="M910 274 Q930 300 976 300 M870 274 Q910 330 976 340 M850 274 Q890 360 976 390"/>',
         '</g>',
         '<path d="M900 274 V330" stroke="#b0a4c8" stroke-width="2"/>',
         f'<g transform="translate(900 340)" {OUT} stroke-width="4"><ellipse rx="14" ry="16" fill="#2a2230"/><circle cy="-16" r="9" fill="#2a2230"/>'
         '<path d="M-10 -6 L-26 -16 M-10 4 L-28 4 M-10 12 L-24 24 M10 -6 L26 -16 M10 4 L28 4 M10 12 L24 24" fill="none" stroke-width="4"/></g>',
         pumpkin(150, 1770, 1.1), pumpkin(930, 1760, 1.3), pumpkin(290, 1830, 0.7, False), pumpkin(800, 1840, 0.7, False),
         bat(540, 200, 0.9)]
    open(OUTDIR + "Guide.svg", "w").write(svg(1080, 1920, "\n".join(b)))


def guide_sprites():
    plate = (f'<rect x="8" y="8" width="224" height="224" rx="36" fill="#231536" {OUT} stroke-width="6"/>'
             '<rect x="18" y="18" width="204" height="204" rx="28" fill="none" stroke="#7a5aa0" stroke-width="3"/>')
    slot = lambda x, y, s: (f'<rect x="{x}" y="{y}" width="{s}" height="{s}" rx="{s // 6}" fill="#3b2b55" '
                            f'stroke="#7a5aa0" stroke-width="4"/>')
    hand = (f'<g {OUT} stroke-width="6">'
            '<path d="M118 96 C118 84 136 84 136 96 L136 150 L140 132 C142 120 158 122 156 134 L154 150 L158 138 '
            'C160 128 176 130 174 142 L172 156 L176 148 C178 138 194 140 192 152 L186 190 C182 214 166 224 146 224 '
            'L130 224 C112 224 100 214 92 200 L72 164 C66 152 80 142 90 152 L118 178 Z" fill="#f2c8a0"/>'
            '<path d="M136 150 V170 M154 150 V170 M172 156 V172" fill="none" stroke-width="4"/></g>')
    tap = (plate + '<g fill="none" stroke="#ffd27a" stroke-width="6" stroke-linecap="round">'
           '<circle cx="127" cy="80" r="26"/><circle cx="127" cy="80" r="48" stroke-opacity="0.5"/>'
           '<path d="M127 20 V8 M70 50 L60 40 M184 50 L194 40" /></g>' + hand)
    open(OUTDIR + "GuideTap.svg", "w").write(svg(240, 240, tap))
    inv = (plate + slot(30, 40, 80) + slot(130, 40, 80) + slot(30, 130, 80) + slot(130, 130, 80)
           + item("Key", 32, 42, 76) + item("Jewel", 134, 44, 72) + item("Cookie", 136, 136, 68)
           + '<rect x="26" y="126" width="88" height="88" rx="16" fill="none" stroke="#140f1f" stroke-width="10"/>'
           + '<rect x="26" y="126" width="88" height="88" rx="16" fill="none" stroke="#f4a93b" stroke-width="6"/>'
           + item("Seed", 40, 140, 60))
    open(OUTDIR + "GuideInventory.svg", "w").write(svg(240, 240, inv))
    merge = (plate + slot(26, 30, 76) + slot(138, 30, 76) + item("Pot", 28, 32, 72) + item("HerbTea", 140, 32, 72)
             + f'<path d="M120 54 V78 M108 66 H132" stroke="#140f1f" stroke-width="14" stroke-linecap="round"/>'
             + '<path d="M120 54 V78 M108 66 H132" stroke="#ffd27a" stroke-width="7" stroke-linecap="round"/>'
             + f'<path d="M64 112 C64 140 90 140 108 146 M176 112 C176 140 150 140 132 146" fill="none" stroke="#ffd27a" stroke-width="6" stroke-linecap="round"/>'
             + f'<path d="M108 136 L120 152 L132 136 Z" fill="#ffd27a" {OUT} stroke-width="3"/>'
             + slot(80, 150, 80) + item("Pot_Herb", 82, 152, 76))
    open(OUTDIR + "GuideMerge.svg", "w").write(svg(240, 240, merge))
    bulb = (plate + '<circle cx="120" cy="104" r="78" fill="#ffd27a" fill-opacity="0.18"/>'
            + '<g stroke="#ffd27a" stroke-width="8" stroke-linecap="round"><path d="M120 22 V36 M52 52 L62 62 M188 52 L178 62 M36 108 H50 M190 108 H204"/></g>'
            + f'<g {OUT} stroke-width="7">'
            '<path d="M120 48 C156 48 172 74 172 96 C172 122 152 132 146 152 L94 152 C88 132 68 122 68 96 C68 74 84 48 120 48 Z" fill="#ffd27a"/>'
            '<path d="M92 94 C92 78 102 68 116 66" fill="none" stroke="#fffbe6" stroke-width="9"/>'
            '<path d="M106 152 L102 118 M134 152 L138 118 M102 118 C110 110 130 110 138 118" fill="none" stroke="#c98a2a" stroke-width="5"/>'
            '<rect x="94" y="152" width="52" height="28" rx="8" fill="#a8a4b8"/><path d="M96 166 H144" stroke-width="4"/>'
            '<path d="M106 180 L110 194 L130 194 L134 180 Z" fill="#6d6a7a" stroke-width="5"/></g>')
    open(OUTDIR + "GuideHint.svg", "w").write(svg(240, 240, bulb))


def ending():
    b = [f'<defs>{sky_def("sky", "#262050", "#0d0b1e")}{glow_def("glow")}{glow_def("warm", "#ffd27a", 0.6)}</defs>',
         '<rect width="1080" height="1920" fill="url(#sky)"/>',
         stars(5, 110, 10, 10, 1070, 700),
         twinkle(120, 160, 1.3), twinkle(980, 120), twinkle(300, 560), twinkle(700, 620, 0.8),
         moon(860, 560, 120, "glow"),
         bat(700, 480, 0.9, 10), bat(980, 420, 0.7, -10), bat(180, 520, 0.8, 6),
         f'<g {OUT} stroke-width="8">',
         '<path d="M-20 700 L540 660 L1100 700 L1100 1460 L-20 1460 Z" fill="#1f4f55"/>',
         '<path d="M0 780 H1080 M0 880 H1080 M0 980 H1080 M0 1080 H1080 M0 1180 H1080 M0 1280 H1080 M0 1380 H1080" fill="none" stroke="#13343a" stroke-width="5"/>',
         '<path d="M-20 660 L540 610 L1100 660 L1100 710 L540 664 L-20 714 Z" fill="#0f2a30"/>',
         '<rect x="70" y="820" width="170" height="210" fill="#ffd27a"/><path d="M155 820 V1030 M70 925 H240" fill="none" stroke-width="6"/>',
         '<rect x="840" y="820" width="170" height="210" fill="#ffd27a"/><path d="M925 820 V1030 M840 925 H1010" fill="none" stroke-width="6"/>',
         '<path d="M350 1440 L350 880 C350 740 730 740 730 880 L730 1440 Z" fill="#0f2a30"/>',
         '<path d="M380 1440 L380 890 C380 780 700 780 700 890 L700 1440 Z" fill="#ffd27a"/>',
         '</g>',
         '<circle cx="540" cy="1150" r="420" fill="url(#warm)"/>',
         f'<g {OUT} stroke-width="8">',
         '<path d="M380 1440 L380 890 C380 850 390 830 410 810 L470 850 L470 1400 Z" fill="#5c3a22"/>',
         '<path d="M400 900 L450 910 M400 1100 L450 1100 M400 1300 L450 1296" fill="none" stroke="#3a2416" stroke-width="5"/>',
         '<path d="M700 1440 L700 890" fill="none"/>',
         '<path d="M-20 1430 L1100 1430 L1100 1520 L-20 1520 Z" fill="#3a2a26"/>',
         '<path d="M200 1430 L160 1520 M420 1430 L400 1520 M660 1430 L680 1520 M880 1430 L920 1520" fill="none" stroke="#241a18" stroke-width="5"/>',
         '<path d="M380 1432 L700 1432 L800 1520 L280 1520 Z" fill="#ffd27a" fill-opacity="0.35" stroke="none"/>',
         '</g>',
         '<rect x="0" y="1520" width="1080" height="400" fill="#0d0916"/>',
         cat_kid(820, 1262, 1.0), ghost_kid(262, 1236, 1.2),
         witch_kid(540, 1226, 1.2),
         pail(890, 1380, 1.0), pail(150, 1400, 0.9),
         item("Basket", 440, 1236, 200),
         pumpkin(1020, 1390, 0.8),
         pumpkin(150, 1850, 1.0), pumpkin(930, 1840, 1.1),
         item("Candy", 300, 1420, 90), item("Lollipop", 700, 1400, 90), item("Cookie", 610, 1440, 70)]
    open(OUTDIR + "Ending.svg", "w").write(svg(1080, 1920, "\n".join(b)))


title()
guide()
guide_sprites()
ending()
