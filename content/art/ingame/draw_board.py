# Draws the in-level pictures: little boards in the board's look (glossy rounded blocks with their colour's motif
# on a dark violet floor, coloured exits on a pale frame), with the marks of each rule.
import os, math
OUT = os.path.dirname(os.path.abspath(__file__))
COL = {  # base, top, deep
 'red': ('#E8323C', '#FF7470', '#8E1424'), 'pink': ('#F25AAE', '#FF9CD2', '#9A2466'),
 'yellow': ('#FFC524', '#FFE683', '#A86A00'), 'orange': ('#FF7C1E', '#FFAE66', '#A43E06'),
 'green': ('#63C92E', '#A4EC6A', '#2F7412'), 'dgreen': ('#16875A', '#49BE88', '#084A2E'),
 'blue': ('#3350DC', '#7A90FF', '#17237C'), 'lblue': ('#38A6F5', '#8CD2FF', '#12589A'),
 'cyan': ('#1CCDBE', '#7EF0E4', '#077A72'), 'purple': ('#9248E0', '#C292FF', '#4E1C8E'),
 'gray': ('#8E94A8', '#C3C8D6', '#4C5164'),
}
MOTIF = {'red': 'heart', 'pink': 'flower', 'yellow': 'star', 'orange': 'hex', 'green': 'leaf', 'dgreen': 'tri',
         'blue': 'diamond', 'lblue': 'drop', 'cyan': 'ring', 'purple': 'moon', 'gray': None}

class Pic:
    def __init__(self, w, h, cols, rows, cell=None):
        self.w, self.h, self.cols, self.rows = w, h, cols, rows
        self.cell = cell or min((w - 100) / cols, (h - 96) / rows)
        self.ox = (w - self.cell * cols) / 2
        self.oy = (h - self.cell * rows) / 2
        self.defs, self.body, self.top, self.n = [], [], [], 0
        self.grads = set()

    def id(self):
        self.n += 1
        return 'i%d' % self.n

    def grad(self, name):
        if name in self.grads:
            return 'g_' + name
        self.grads.add(name)
        b, t, d = COL[name]
        self.defs.append(f'<linearGradient id="g_{name}" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="{t}"/><stop offset="1" stop-color="{b}"/></linearGradient>')
        return 'g_' + name

    def xy(self, cx, cy):
        return self.ox + cx * self.cell, self.oy + cy * self.cell

    def board(self, holes=()):
        c = self.cell
        x0, y0 = self.ox, self.oy
        W, H = c * self.cols, c * self.rows
        self.body.append(f'<rect x="{x0-18:.1f}" y="{y0-18:.1f}" width="{W+36:.1f}" height="{H+40:.1f}" rx="22" fill="#B4A8E0"/>')
        self.body.append(f'<rect x="{x0-18:.1f}" y="{y0-18:.1f}" width="{W+36:.1f}" height="{H+34:.1f}" rx="22" fill="#E4DEF7"/>')
        self.body.append(f'<rect x="{x0-4:.1f}" y="{y0-4:.1f}" width="{W+8:.1f}" height="{H+8:.1f}" rx="10" fill="#241A4E"/>')
        for i in range(self.cols):
            for j in range(self.rows):
                if (i, j) in holes:
                    continue
                f = '#3A2F78' if (i + j) % 2 == 0 else '#3F3482'
                x, y = self.xy(i, j)
                self.body.append(f'<rect x="{x+2:.1f}" y="{y+2:.1f}" width="{c-4:.1f}" height="{c-4:.1f}" rx="5" fill="{f}"/>')

    def exit(self, side, at, span, color, extra=''):
        c = self.cell
        b, t, d = COL[color]
        if side in ('top', 'bottom'):
            x, _ = self.xy(at, 0)
            y = self.oy - 22 if side == 'top' else self.oy + self.rows * c + 4
            w, h = span * c - 6, 18
            x += 3
        else:
            _, y = self.xy(0, at)
            x = self.ox - 22 if side == 'left' else self.ox + self.cols * c + 4
            w, h = 18, span * c - 6
            y += 3
        self.body.append(f'<rect x="{x:.1f}" y="{y+3:.1f}" width="{w:.1f}" height="{h:.1f}" rx="7" fill="{d}"/>')
        self.body.append(f'<rect x="{x:.1f}" y="{y:.1f}" width="{w:.1f}" height="{h:.1f}" rx="7" fill="{b}" stroke="{d}" stroke-width="2" {extra}/>')
        # chevron pointing out
        cx, cy = x + w / 2, y + h / 2
        k = 5
        pts = {'top': f'{cx-k},{cy+2} {cx},{cy-3} {cx+k},{cy+2}', 'bottom': f'{cx-k},{cy-2} {cx},{cy+3} {cx+k},{cy-2}',
               'left': f'{cx+2},{cy-k} {cx-3},{cy} {cx+2},{cy+k}', 'right': f'{cx-2},{cy-k} {cx+3},{cy} {cx-2},{cy+k}'}[side]
        self.body.append(f'<polyline points="{pts}" fill="none" stroke="#FFFFFF" stroke-width="2.5" stroke-linecap="round" stroke-linejoin="round"/>')
        return (x, y, w, h)

    def cells_path(self, cells, inset):
        # union outline of unit cells as rounded rects drawn separately + joints
        return cells

    def block(self, cells, color, motif=True, alpha=1.0, outline=None):
        c = self.cell
        b, t, d = COL[color]
        g = self.grad(color)
        ins = 3.5
        parts = []
        cs = set(cells)
        for (i, j) in cells:
            x, y = self.xy(i, j)
            x1, y1, x2, y2 = x + ins, y + ins, x + c - ins, y + c - ins
            if (i + 1, j) in cs: x2 = x + c + 0.5
            if (i - 1, j) in cs: x1 = x - 0.5
            if (i, j + 1) in cs: y2 = y + c + 0.5
            if (i, j - 1) in cs: y1 = y - 0.5
            parts.append((x1, y1, x2, y2))
        op = f' opacity="{alpha}"' if alpha < 1 else ''
        g_lip = ''.join(f'<rect x="{x1:.1f}" y="{y1+5:.1f}" width="{x2-x1:.1f}" height="{y2-y1:.1f}" rx="9" fill="{d}"/>' for x1, y1, x2, y2 in parts)
        g_face = ''.join(f'<rect x="{x1:.1f}" y="{y1:.1f}" width="{x2-x1:.1f}" height="{y2-y1-2:.1f}" rx="9" fill="url(#{g})"/>' for x1, y1, x2, y2 in parts)
        s = f'<g{op}>{g_lip}{g_face}'
        if outline:
            s += ''.join(f'<rect x="{x1-2:.1f}" y="{y1-2:.1f}" width="{x2-x1+4:.1f}" height="{y2-y1+8:.1f}" rx="11" fill="none" stroke="{outline}" stroke-width="3"/>' for x1, y1, x2, y2 in parts)
        # gloss on each cell
        for (i, j) in cells:
            x, y = self.xy(i, j)
            s += f'<path d="M{x+10:.1f} {y+c*0.28:.1f}Q{x+10:.1f} {y+9:.1f} {x+c*0.42:.1f} {y+9:.1f}" fill="none" stroke="#FFFFFF" stroke-opacity=".6" stroke-width="4" stroke-linecap="round"/>'
            if motif and MOTIF[color]:
                s += self.motif(MOTIF[color], x + c / 2, y + c / 2 - 1, c * 0.2, t, d)
        s += '</g>'
        self.body.append(s)

    def motif(self, kind, cx, cy, r, light, deep):
        st = f'fill="{light}" stroke="{deep}" stroke-width="1.6" stroke-linejoin="round" opacity=".95"'
        if kind == 'heart':
            return f'<path d="M{cx} {cy+r}C{cx-r*1.6} {cy}, {cx-r} {cy-r*1.3}, {cx} {cy-r*0.4}C{cx+r} {cy-r*1.3}, {cx+r*1.6} {cy}, {cx} {cy+r}Z" {st}/>'
        if kind == 'star':
            pts = ' '.join(f'{cx+math.cos(math.pi/2+k*math.pi/5)*(r if k%2==0 else r*0.45):.1f},{cy-math.sin(math.pi/2+k*math.pi/5)*(r if k%2==0 else r*0.45):.1f}' for k in range(10))
            return f'<polygon points="{pts}" {st}/>'
        if kind == 'hex':
            pts = ' '.join(f'{cx+math.cos(k*math.pi/3)*r:.1f},{cy+math.sin(k*math.pi/3)*r:.1f}' for k in range(6))
            return f'<polygon points="{pts}" {st}/>'
        if kind == 'leaf':
            return f'<path d="M{cx-r} {cy+r}C{cx-r} {cy-r*0.2}, {cx-r*0.2} {cy-r}, {cx+r} {cy-r}C{cx+r} {cy+r*0.2}, {cx+r*0.2} {cy+r}, {cx-r} {cy+r}Z" {st}/>'
        if kind == 'tri':
            return f'<polygon points="{cx},{cy-r} {cx+r},{cy+r*0.8} {cx-r},{cy+r*0.8}" {st}/>'
        if kind == 'diamond':
            return f'<polygon points="{cx},{cy-r*1.1} {cx+r*0.8},{cy} {cx},{cy+r*1.1} {cx-r*0.8},{cy}" {st}/>'
        if kind == 'drop':
            return f'<path d="M{cx} {cy-r*1.1}C{cx+r*0.9} {cy}, {cx+r*0.9} {cy+r}, {cx} {cy+r}C{cx-r*0.9} {cy+r}, {cx-r*0.9} {cy}, {cx} {cy-r*1.1}Z" {st}/>'
        if kind == 'ring':
            return f'<circle cx="{cx}" cy="{cy}" r="{r*0.8}" fill="none" stroke="{deep}" stroke-width="{r*0.55+1.6}" opacity=".95"/><circle cx="{cx}" cy="{cy}" r="{r*0.8}" fill="none" stroke="{light}" stroke-width="{r*0.55}"/>'
        if kind == 'moon':
            return f'<path d="M{cx+r*0.3} {cy-r}A{r} {r} 0 1 0 {cx+r*0.3} {cy+r}A{r*0.75} {r*0.75} 0 1 1 {cx+r*0.3} {cy-r}Z" {st}/>'
        if kind == 'flower':
            s = ''
            for k in range(5):
                a = k * 2 * math.pi / 5
                s += f'<circle cx="{cx+math.cos(a)*r*0.6:.1f}" cy="{cy+math.sin(a)*r*0.6:.1f}" r="{r*0.45:.1f}" {st}/>'
            return s + f'<circle cx="{cx}" cy="{cy}" r="{r*0.35}" fill="#FFF6B0"/>'
        return ''

    def center(self, i, j):
        x, y = self.xy(i, j)
        return x + self.cell / 2, y + self.cell / 2

    def add(self, s):
        self.top.append(s)

    def save(self, name):
        svg = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">\n'
               f'  <defs>\n    <linearGradient id="bg" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#4A2FA8"/><stop offset="1" stop-color="#2A1A66"/></linearGradient>\n    ' + '\n    '.join(self.defs) +
               f'\n  </defs>\n  <rect width="{self.w}" height="{self.h}" rx="18" fill="url(#bg)"/>\n  ' + '\n  '.join(self.body + self.top) + '\n</svg>\n')
        open(os.path.join(OUT, name + '.svg'), 'w').write(svg)

# ---- marks ----
def arrow(p, i, j, direction, color='#FFFFFF'):
    cx, cy = p.center(i, j)
    r = p.cell * 0.26
    rot = {'right': 0, 'down': 90, 'left': 180, 'up': 270}[direction]
    p.add(f'<g transform="translate({cx:.1f} {cy:.1f}) rotate({rot})"><path d="M{-r} {-r*0.35}H{r*0.1}V{-r*0.8}L{r} 0L{r*0.1} {r*0.8}V{r*0.35}H{-r}Z" fill="{color}" stroke="#2E1A47" stroke-width="2" stroke-linejoin="round"/></g>')

def number(p, cx, cy, text_paths):
    pass

DIGITS = {  # seven-segment style paths in a 10x16 box
 '0': 'M1 1H9V15H1Z', '1': 'M5 1V15', '2': 'M1 1H9V8H1V15H9', '3': 'M1 1H9V15H1M1 8H9', '4': 'M1 1V8H9M9 1V15',
 '5': 'M9 1H1V8H9V15H1', '6': 'M9 1H1V15H9V8H1', '7': 'M1 1H9V15', '8': 'M1 1H9V15H1ZM1 8H9', '9': 'M9 8H1V1H9V15H1',
}
def digits(p, cx, cy, text, h, color='#FFFFFF', outline='#2E1A47'):
    s = h / 16
    w = len(text) * 12 * s
    x0 = cx - w / 2
    out = ''
    for k, ch in enumerate(text):
        d = DIGITS[ch]
        tr = f'translate({x0 + k*12*s + s:.1f} {cy - h/2:.1f}) scale({s:.2f})'
        out += f'<path d="{d}" transform="{tr}" fill="none" stroke="{outline}" stroke-width="{5}" stroke-linecap="round" stroke-linejoin="round"/>'
        out += f'<path d="{d}" transform="{tr}" fill="none" stroke="{color}" stroke-width="{2.6}" stroke-linecap="round" stroke-linejoin="round"/>'
    p.add(out)

def ice(p, cells):
    c = p.cell
    for (i, j) in cells:
        x, y = p.xy(i, j)
        p.add(f'<rect x="{x+2:.1f}" y="{y+2:.1f}" width="{c-4:.1f}" height="{c:.1f}" rx="9" fill="#BFEFFF" fill-opacity=".62" stroke="#FFFFFF" stroke-width="2.5"/>'
              f'<path d="M{x+c*0.25:.1f} {y+c*0.7:.1f}L{x+c*0.55:.1f} {y+c*0.3:.1f}M{x+c*0.5:.1f} {y+c*0.8:.1f}L{x+c*0.75:.1f} {y+c*0.45:.1f}" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round" opacity=".85"/>')

def chain(p, cells):
    c = p.cell
    for (i, j) in cells:
        x, y = p.xy(i, j)
        for k in range(3):
            ax = x + c * (0.18 + k * 0.32)
            ay = y + c * (0.82 - k * 0.32)
            p.add(f'<ellipse cx="{ax:.1f}" cy="{ay:.1f}" rx="{c*0.15:.1f}" ry="{c*0.09:.1f}" transform="rotate(-45 {ax:.1f} {ay:.1f})" fill="none" stroke="#4C5164" stroke-width="6"/>'
                  f'<ellipse cx="{ax:.1f}" cy="{ay:.1f}" rx="{c*0.15:.1f}" ry="{c*0.09:.1f}" transform="rotate(-45 {ax:.1f} {ay:.1f})" fill="none" stroke="#D6D9E2" stroke-width="3.5"/>')
        cx, cy = x + c * 0.5, y + c * 0.5
        p.add(f'<rect x="{cx-9:.1f}" y="{cy-4:.1f}" width="18" height="15" rx="3" fill="#FFC524" stroke="#7C3406" stroke-width="2"/><path d="M{cx-5:.1f} {cy-4:.1f}V{cy-9:.1f}A5 5 0 0 1 {cx+5:.1f} {cy-9:.1f}V{cy-4:.1f}" fill="none" stroke="#7C3406" stroke-width="2.5"/>')

def key(p, i, j):
    cx, cy = p.center(i, j)
    p.add(f'<g transform="translate({cx:.1f} {cy:.1f}) rotate(-35)"><circle cx="-8" cy="0" r="7" fill="none" stroke="#7C3406" stroke-width="6"/><circle cx="-8" cy="0" r="7" fill="none" stroke="#FFD45E" stroke-width="3.5"/><path d="M-1 0H13M9 0V6M13 0V5" fill="none" stroke="#7C3406" stroke-width="6" stroke-linecap="round"/><path d="M-1 0H13M9 0V6M13 0V5" fill="none" stroke="#FFD45E" stroke-width="3" stroke-linecap="round"/></g>')

def star_mark(p, cx, cy, r, fill='#FFE683'):
    pts = ' '.join(f'{cx+math.cos(math.pi/2+k*math.pi/5)*(r if k%2==0 else r*0.45):.1f},{cy-math.sin(math.pi/2+k*math.pi/5)*(r if k%2==0 else r*0.45):.1f}' for k in range(10))
    p.add(f'<polygon points="{pts}" fill="{fill}" stroke="#A86A00" stroke-width="2.5" stroke-linejoin="round"/>')

def bomb(p, cx, cy, r, label=None, color='#2E1A47'):
    p.add(f'<circle cx="{cx:.1f}" cy="{cy+2:.1f}" r="{r:.1f}" fill="{color}" stroke="#120A24" stroke-width="2.5"/><path d="M{cx+r*0.5:.1f} {cy-r*0.7:.1f}Q{cx+r:.1f} {cy-r*1.4:.1f} {cx+r*1.3:.1f} {cy-r*1.1:.1f}" fill="none" stroke="#A67C52" stroke-width="3" stroke-linecap="round"/><circle cx="{cx+r*1.35:.1f}" cy="{cy-r*1.15:.1f}" r="4" fill="#FFD45E"/><path d="M{cx-r*0.5:.1f} {cy-r*0.3:.1f}A{r*0.6:.1f} {r*0.6:.1f} 0 0 1 {cx:.1f} {cy-r*0.6:.1f}" fill="none" stroke="#FFFFFF" stroke-opacity=".6" stroke-width="3" stroke-linecap="round"/>')
    if label:
        digits(p, cx, cy + 3, label, r * 0.9)

def burst(p, cx, cy, r, color='#FFD45E'):
    pts = ' '.join(f'{cx+math.cos(k*math.pi/8)*(r if k%2==0 else r*0.55):.1f},{cy+math.sin(k*math.pi/8)*(r if k%2==0 else r*0.55):.1f}' for k in range(16))
    p.add(f'<polygon points="{pts}" fill="{color}" stroke="#D9660E" stroke-width="3" stroke-linejoin="round"/>')
    pts = ' '.join(f'{cx+math.cos(k*math.pi/8+0.2)*(r*0.6 if k%2==0 else r*0.3):.1f},{cy+math.sin(k*math.pi/8+0.2)*(r*0.6 if k%2==0 else r*0.3):.1f}' for k in range(16))
    p.add(f'<polygon points="{pts}" fill="#FFFFFF" opacity=".85"/>')

def cross(p, cx, cy, r=14):
    p.add(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r+4}" fill="#FFFFFF" stroke="#680D1E" stroke-width="3"/><path d="M{cx-r*0.5:.1f} {cy-r*0.5:.1f}L{cx+r*0.5:.1f} {cy+r*0.5:.1f}M{cx+r*0.5:.1f} {cy-r*0.5:.1f}L{cx-r*0.5:.1f} {cy+r*0.5:.1f}" stroke="#E8384A" stroke-width="5" stroke-linecap="round"/>')

def check(p, cx, cy, r=14):
    p.add(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{r+4}" fill="#FFFFFF" stroke="#1C5410" stroke-width="3"/><path d="M{cx-r*0.55:.1f} {cy:.1f}L{cx-r*0.1:.1f} {cy+r*0.45:.1f}L{cx+r*0.6:.1f} {cy-r*0.45:.1f}" fill="none" stroke="#45B82B" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>')

def motion(p, x1, y1, x2, y2, color='#FFFFFF'):
    ang = math.atan2(y2 - y1, x2 - x1)
    hx, hy = x2 - math.cos(ang) * 12, y2 - math.sin(ang) * 12
    l = f'{hx + math.cos(ang+math.pi/2)*9:.1f},{hy + math.sin(ang+math.pi/2)*9:.1f}'
    r = f'{hx - math.cos(ang+math.pi/2)*9:.1f},{hy - math.sin(ang+math.pi/2)*9:.1f}'
    p.add(f'<path d="M{x1:.1f} {y1:.1f}L{hx:.1f} {hy:.1f}" stroke="#2E1A47" stroke-width="9" stroke-linecap="round" stroke-dasharray="1 13" opacity=".5"/>'
          f'<path d="M{x1:.1f} {y1:.1f}L{hx:.1f} {hy:.1f}" stroke="{color}" stroke-width="5" stroke-linecap="round" stroke-dasharray="1 13"/>'
          f'<polygon points="{x2:.1f},{y2:.1f} {l} {r}" fill="{color}" stroke="#2E1A47" stroke-width="2" stroke-linejoin="round"/>')

def clock(p, cx, cy, r, hand_min=0, red=False):
    face = '#FFE6E6' if red else '#FFFFFF'
    p.add(f'<circle cx="{cx}" cy="{cy}" r="{r+5}" fill="#E8384A" stroke="#680D1E" stroke-width="3"/><circle cx="{cx}" cy="{cy}" r="{r}" fill="{face}"/>'
          f'<path d="M{cx} {cy}V{cy-r*0.7}M{cx} {cy}L{cx+r*0.45} {cy+r*0.2}" stroke="#2E1A47" stroke-width="4" stroke-linecap="round"/><circle cx="{cx}" cy="{cy}" r="3.5" fill="#2E1A47"/>'
          f'<rect x="{cx-7}" y="{cy-r-14}" width="14" height="9" rx="3" fill="#680D1E"/>')

def hand(p, x, y, s=1.0):
    p.add(f'<g transform="translate({x:.1f} {y:.1f}) scale({s})"><path d="M0 0C-3 -2 -6 0 -5 4L2 26C-4 22 -12 22 -12 28C-12 32 -4 34 4 42C10 48 18 50 26 46C34 42 36 34 34 24L32 14C31 10 27 10 26 13C26 8 21 7 20 11C19 6 14 6 13 10L8 3C6 -1 2 -1 0 0Z" fill="#FFFFFF" stroke="#2E1A47" stroke-width="3" stroke-linejoin="round"/></g>')
