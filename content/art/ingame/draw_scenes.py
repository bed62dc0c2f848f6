import os, sys
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from draw_board import *

def base(w=480, h=300, cols=6, rows=4):
    p = Pic(w, h, cols, rows)
    p.board()
    return p

def L(i, j): return [(i, j), (i, j+1), (i+1, j+1)]
def bar(i, j, n, horizontal=True): return [(i+k, j) if horizontal else (i, j+k) for k in range(n)]

def icon_over(p, name, cx, cy, size):
    # a reward picture drawn by reference is not allowed; draw simple item glyphs instead
    pass

def snowflake(p, cx, cy, r):
    p.add(f'<g stroke="#12589A" stroke-width="9" stroke-linecap="round"><path d="M{cx} {cy-r}V{cy+r}M{cx-r*0.87:.1f} {cy-r*0.5:.1f}L{cx+r*0.87:.1f} {cy+r*0.5:.1f}M{cx-r*0.87:.1f} {cy+r*0.5:.1f}L{cx+r*0.87:.1f} {cy-r*0.5:.1f}"/></g>'
          f'<g stroke="#DDF6FF" stroke-width="5" stroke-linecap="round"><path d="M{cx} {cy-r}V{cy+r}M{cx-r*0.87:.1f} {cy-r*0.5:.1f}L{cx+r*0.87:.1f} {cy+r*0.5:.1f}M{cx-r*0.87:.1f} {cy+r*0.5:.1f}L{cx+r*0.87:.1f} {cy-r*0.5:.1f}"/></g>')

def rocket(p, x, y, ang):
    p.add(f'<g transform="translate({x} {y}) rotate({ang})"><path d="M0 -30C10 -20 12 0 8 16H-8C-12 0 -10 -20 0 -30Z" fill="#FFFFFF" stroke="#2E1A47" stroke-width="3"/><circle cx="0" cy="-6" r="5" fill="#38A6F5" stroke="#2E1A47" stroke-width="2"/><path d="M-8 6L-16 20L-8 16ZM8 6L16 20L8 16Z" fill="#E8384A" stroke="#2E1A47" stroke-width="2.5" stroke-linejoin="round"/><path d="M-5 17L0 32L5 17Z" fill="#FFC524"/></g>')

def hammer(p, x, y, ang):
    p.add(f'<g transform="translate({x} {y}) rotate({ang})"><rect x="-4" y="-4" width="9" height="46" rx="4" fill="#C98A4B" stroke="#7E4E24" stroke-width="3"/><rect x="-22" y="-22" width="44" height="24" rx="7" fill="#E8323C" stroke="#8E1424" stroke-width="3"/><path d="M-16 -16H10" stroke="#FFFFFF" stroke-opacity=".6" stroke-width="4" stroke-linecap="round"/></g>')

def vacuum(p, x, y):
    p.add(f'<g transform="translate({x} {y})"><rect x="-26" y="-10" width="44" height="30" rx="12" fill="#1CCDBE" stroke="#077A72" stroke-width="3"/><circle cx="-14" cy="22" r="7" fill="#2E1A47"/><circle cx="10" cy="22" r="7" fill="#2E1A47"/><path d="M14 -6C30 -20 32 -40 20 -56" fill="none" stroke="#4C5164" stroke-width="7" stroke-linecap="round"/><path d="M12 -62H32" stroke="#9248E0" stroke-width="9" stroke-linecap="round"/></g>')

def gate_bars(p, rect, closed=True):
    x, y, w, h = rect
    if w > h:
        xs = [x + w * k / 4 for k in range(1, 4)]
        p.add(''.join(f'<path d="M{a:.1f} {y-6:.1f}V{y+h+6:.1f}" stroke="#2E1A47" stroke-width="6" stroke-linecap="round"/><path d="M{a:.1f} {y-6:.1f}V{y+h+6:.1f}" stroke="#D6D9E2" stroke-width="3" stroke-linecap="round"/>' for a in xs))
    else:
        ys = [y + h * k / 4 for k in range(1, 4)]
        p.add(''.join(f'<path d="M{x-6:.1f} {b:.1f}H{x+w+6:.1f}" stroke="#2E1A47" stroke-width="6" stroke-linecap="round"/><path d="M{x-6:.1f} {b:.1f}H{x+w+6:.1f}" stroke="#D6D9E2" stroke-width="3" stroke-linecap="round"/>' for b in ys))

def curtain(p, cells, closed=True):
    c = p.cell
    for (i, j) in cells:
        x, y = p.xy(i, j)
        if closed:
            p.add(f'<rect x="{x+4:.1f}" y="{y+3:.1f}" width="{c-8:.1f}" height="{c-6:.1f}" rx="8" fill="#C8324E" stroke="#680D1E" stroke-width="2.5"/>'
                  + ''.join(f'<path d="M{x+4+k*(c-8)/4:.1f} {y+5:.1f}V{y+c-5:.1f}" stroke="#680D1E" stroke-width="2" opacity=".6"/>' for k in range(1, 4))
                  + f'<rect x="{x+2:.1f}" y="{y+2:.1f}" width="{c-4:.1f}" height="8" rx="4" fill="#FFC524" stroke="#7C3406" stroke-width="2"/>')
        else:
            p.add(f'<path d="M{x+4:.1f} {y+6:.1f}Q{x+c*0.3:.1f} {y+c*0.5:.1f} {x+6:.1f} {y+c-4:.1f}H{x+4:.1f}Z" fill="#C8324E" stroke="#680D1E" stroke-width="2"/>'
                  f'<path d="M{x+c-4:.1f} {y+6:.1f}Q{x+c*0.7:.1f} {y+c*0.5:.1f} {x+c-6:.1f} {y+c-4:.1f}H{x+c-4:.1f}Z" fill="#C8324E" stroke="#680D1E" stroke-width="2"/>'
                  f'<rect x="{x+2:.1f}" y="{y+2:.1f}" width="{c-4:.1f}" height="8" rx="4" fill="#FFC524" stroke="#7C3406" stroke-width="2"/>')

def wood(p, cells, count=None):
    c = p.cell
    for (i, j) in cells:
        x, y = p.xy(i, j)
        p.add(f'<rect x="{x+3:.1f}" y="{y+3:.1f}" width="{c-6:.1f}" height="{c-4:.1f}" rx="6" fill="#C98A4B" stroke="#7E4E24" stroke-width="3"/>'
              f'<path d="M{x+6:.1f} {y+c*0.35:.1f}H{x+c-6:.1f}M{x+6:.1f} {y+c*0.68:.1f}H{x+c-6:.1f}" stroke="#7E4E24" stroke-width="2.5" opacity=".7"/>')
    if count:
        xs = [p.center(i, j) for i, j in cells]
        cx = sum(a for a, _ in xs) / len(xs); cy = sum(b for _, b in xs) / len(xs)
        p.add(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="16" fill="#2E1A47" opacity=".8"/>')
        digits(p, cx, cy, count, 18)

def rope(p, a, b, color):
    (x1, y1), (x2, y2) = p.center(*a), p.center(*b)
    base, top, deep = COL[color]
    p.add(f'<path d="M{x1:.1f} {y1:.1f}Q{(x1+x2)/2:.1f} {(y1+y2)/2+18:.1f} {x2:.1f} {y2:.1f}" fill="none" stroke="{deep}" stroke-width="9" stroke-linecap="round"/><path d="M{x1:.1f} {y1:.1f}Q{(x1+x2)/2:.1f} {(y1+y2)/2+18:.1f} {x2:.1f} {y2:.1f}" fill="none" stroke="{top}" stroke-width="4.5" stroke-linecap="round" stroke-dasharray="6 4"/>')

def scissors(p, i, j):
    cx, cy = p.center(i, j)
    p.add(f'<g transform="translate({cx:.1f} {cy:.1f}) rotate(-30)"><path d="M-3 -2L16 -14M-3 2L16 14" stroke="#D6D9E2" stroke-width="6" stroke-linecap="round"/><path d="M-3 -2L16 -14M-3 2L16 14" stroke="#FFFFFF" stroke-width="3" stroke-linecap="round"/><circle cx="-10" cy="-6" r="6" fill="none" stroke="#2E1A47" stroke-width="4"/><circle cx="-10" cy="6" r="6" fill="none" stroke="#2E1A47" stroke-width="4"/></g>')

def swap_arrows(p, cx, cy, r):
    p.add(f'<path d="M{cx-r} {cy}A{r} {r} 0 0 1 {cx+r*0.7:.1f} {cy-r*0.7:.1f}" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/><polygon points="{cx+r*0.7+8:.1f},{cy-r*0.7-2:.1f} {cx+r*0.7-4:.1f},{cy-r*0.7-10:.1f} {cx+r*0.7-2:.1f},{cy-r*0.7+8:.1f}" fill="#FFFFFF"/>'
          f'<path d="M{cx+r} {cy}A{r} {r} 0 0 1 {cx-r*0.7:.1f} {cy+r*0.7:.1f}" fill="none" stroke="#FFFFFF" stroke-width="5" stroke-linecap="round"/><polygon points="{cx-r*0.7-8:.1f},{cy+r*0.7+2:.1f} {cx-r*0.7+4:.1f},{cy+r*0.7+10:.1f} {cx-r*0.7+2:.1f},{cy+r*0.7-8:.1f}" fill="#FFFFFF"/>')

def petal(p, cx, cy, ang, color):
    b, t, d = COL[color]
    p.add(f'<ellipse cx="{cx:.1f}" cy="{cy:.1f}" rx="7" ry="13" transform="rotate({ang} {cx:.1f} {cy:.1f})" fill="{t}" stroke="{d}" stroke-width="2"/>')

def question(p, i, j):
    cx, cy = p.center(i, j)
    p.add(f'<path d="M{cx-8:.1f} {cy-6:.1f}A8 8 0 1 1 {cx+2:.1f} {cy+2:.1f}V{cy+6:.1f}" fill="none" stroke="#2E1A47" stroke-width="8" stroke-linecap="round"/><path d="M{cx-8:.1f} {cy-6:.1f}A8 8 0 1 1 {cx+2:.1f} {cy+2:.1f}V{cy+6:.1f}" fill="none" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/><circle cx="{cx+2:.1f}" cy="{cy+14:.1f}" r="3.5" fill="#FFFFFF" stroke="#2E1A47" stroke-width="1.5"/>')

def pin(p, i, j):
    cx, cy = p.center(i, j)
    p.add(f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="9" fill="#D6D9E2" stroke="#2E1A47" stroke-width="3"/><circle cx="{cx-2:.1f}" cy="{cy-2:.1f}" r="3" fill="#FFFFFF"/>')

def plus_time(p, cx, cy):
    p.add(f'<circle cx="{cx}" cy="{cy}" r="15" fill="#45B82B" stroke="#1C5410" stroke-width="3"/><path d="M{cx} {cy-8}V{cy+8}M{cx-8} {cy}H{cx+8}" stroke="#FFFFFF" stroke-width="4" stroke-linecap="round"/>')

# ================= fail pictures 360 x 220 =================
def fail(name, build):
    p = Pic(360, 220, 5, 3)
    p.board()
    build(p)
    p.save(name)

def f_times_up(p):
    p.block(L(0, 0), 'green'); p.block(bar(2, 2, 2), 'yellow'); p.block([(3, 0)], 'purple')
    p.exit('left', 1, 2, 'green'); p.exit('top', 3, 2, 'purple')
    clock(p, 180, 110, 40, red=True)
def f_bomb(p):
    p.block(bar(0, 2, 2), 'blue'); p.block([(4, 0), (4, 1)], 'orange'); p.block([(2, 1)], 'red')
    p.exit('bottom', 0, 2, 'blue')
    cx, cy = p.center(2, 1); burst(p, cx, cy, 42); bomb(p, cx, cy, 18, '0')
def f_gate(p):
    p.block(bar(1, 1, 3), 'pink'); p.block([(0, 0)], 'cyan')
    r = p.exit('right', 1, 1, 'pink'); gate_bars(p, r)
    x, y, w, h = r; cross(p, x - 26, y + h / 2)
def f_move_door(p):
    p.block(bar(0, 1, 2), 'yellow'); p.block([(4, 2)], 'green')
    r = p.exit('top', 3, 2, 'yellow'); x, y, w, h = r
    motion(p, x + w / 2, y - 4, x + w / 2 + 60, y - 4)
    cross(p, p.center(1, 1)[0] + 40, p.center(1, 1)[1] - 30)
def f_size(p):
    p.block(bar(0, 1, 3), 'lblue'); p.block([(4, 0), (4, 1)], 'purple')
    r = p.exit('left', 0, 1, 'lblue'); x, y, w, h = r
    cross(p, x + 40, y + h / 2 + 6)
def f_bomb2(p):
    p.block(bar(0, 0, 2), 'green'); p.block([(3, 2), (4, 2)], 'red')
    cx, cy = p.center(2, 1)
    burst(p, cx, cy, 46, '#FF9124')
    p.add(f'<rect x="{cx-24:.1f}" y="{cy-12:.1f}" width="48" height="24" rx="8" fill="#E8384A" stroke="#680D1E" stroke-width="3"/><path d="M{cx-8:.1f} {cy-12:.1f}V{cy+12:.1f}M{cx+8:.1f} {cy-12:.1f}V{cy+12:.1f}" stroke="#680D1E" stroke-width="2.5"/>')
    digits(p, cx, cy - 28, '2', 22)
def f_curtain(p):
    p.block(bar(1, 1, 2), 'red'); curtain(p, bar(1, 1, 2))
    p.block([(4, 0)], 'blue'); p.exit('left', 1, 1, 'red')
    cross(p, p.center(2, 1)[0] + 34, p.center(2, 1)[1] - 30)
def f_loop(p):
    p.block(bar(0, 2, 2), 'purple'); p.block([(3, 0), (4, 0)], 'yellow')
    r = p.exit('right', 1, 2, 'orange'); x, y, w, h = r
    swap_arrows(p, x - 30, y + h / 2, 18)
    cross(p, p.center(1, 2)[0] + 20, p.center(1, 2)[1] - 36)
def f_move2(p):
    p.block(bar(0, 0, 2), 'cyan'); p.block([(4, 2)], 'pink')
    r = p.exit('bottom', 2, 1, 'cyan'); x, y, w, h = r
    motion(p, x + w / 2, y + h + 2, x + w / 2 + p.cell, y + h + 2)
    cross(p, p.center(1, 0)[0] + 30, p.center(1, 0)[1] + 34)
def f_size_color(p):
    p.block(bar(0, 1, 2), 'green'); p.block([(4, 0), (4, 1), (4, 2)], 'blue')
    r = p.exit('top', 1, 1, 'red'); x, y, w, h = r
    swap_arrows(p, x + w / 2 + 50, y + 26, 14)
    cross(p, p.center(1, 1)[0], p.center(1, 1)[1] + 36)

for n, b in [('fail_times_up', f_times_up), ('fail_bomb', f_bomb), ('fail_gate', f_gate), ('fail_move_door', f_move_door),
             ('fail_size_change', f_size), ('fail_bomb2', f_bomb2), ('fail_curtain', f_curtain), ('fail_loop_door', f_loop),
             ('fail_move_door2', f_move2), ('fail_size_color_change', f_size_color)]:
    fail(n, b)

# ================= tutorial pictures 480 x 300 =================
def tut(name, build, cols=6, rows=4):
    p = Pic(480, 300, cols, rows)
    p.board()
    build(p)
    p.save('tutorial_' + name)

def t_frozen_time(p):
    p.block(L(0, 0), 'green'); p.block(bar(3, 3, 2), 'yellow'); p.block([(5, 0), (5, 1)], 'purple')
    p.exit('left', 2, 2, 'green'); p.exit('right', 0, 2, 'purple')
    ice(p, []); clock(p, 300, 140, 36); snowflake(p, 300, 140, 30)
def t_bomb(p):
    p.block(bar(1, 1, 3), 'blue'); p.block([(4, 3), (5, 3)], 'red'); p.block([(0, 3)], 'yellow')
    cx, cy = p.center(2, 1); burst(p, cx, cy, 30); rocket(p, cx + 70, cy - 40, -125)
def t_hammer(p):
    p.block(L(2, 1), 'orange'); p.block(bar(0, 0, 2), 'cyan')
    cx, cy = p.center(2, 2); hammer(p, cx + 20, cy - 60, -35); burst(p, cx, cy, 20, '#FFE683')
def t_vacuum(p):
    for cells in [[(0, 0)], [(2, 2), (3, 2)], [(5, 0), (5, 1)]]:
        p.block(cells, 'pink', alpha=0.75)
    p.block(bar(0, 3, 2), 'green'); p.block([(3, 0)], 'yellow')
    vacuum(p, 400, 250)
    for (i, j) in [(0, 0), (2, 2), (5, 0)]:
        cx, cy = p.center(i, j); motion(p, cx, cy, 392, 192)
def t_arrow(p):
    p.block(bar(1, 1, 2), 'red'); arrow(p, 1, 1, 'right'); arrow(p, 2, 1, 'right')
    p.block([(4, 2), (4, 3)], 'blue'); p.exit('right', 1, 1, 'red')
    cx, cy = p.center(2, 1); motion(p, cx + 30, cy, cx + 120, cy)
def t_double(p):
    p.block(bar(1, 1, 2), 'yellow', outline='#FFFFFF')
    c = p.cell; x, y = p.xy(1, 1)
    p.add(f'<rect x="{x+12:.1f}" y="{y+10:.1f}" width="{2*c-24:.1f}" height="{c-22:.1f}" rx="8" fill="#3350DC" stroke="#17237C" stroke-width="3"/>')
    p.exit('left', 1, 1, 'blue'); p.exit('right', 3, 1, 'yellow'); p.block([(4, 3)], 'green')
def t_frozen(p):
    p.block(bar(1, 2, 2), 'lblue'); ice(p, bar(1, 2, 2))
    digits(p, *p.center(1.5, 2), '2', 22)
    p.block([(4, 0), (4, 1)], 'orange'); p.exit('top', 4, 1, 'orange')
    cx, cy = p.center(4, 0); motion(p, cx, cy, cx, cy - 70)
def t_star(p):
    p.block(bar(1, 1, 2), 'purple')
    for i in (1, 2):
        star_mark(p, *p.center(i, 1), 12)
    r = p.exit('top', 1, 2, 'yellow'); x, y, w, h = r; star_mark(p, x + w / 2, y + h / 2, 10, '#FFFFFF')
    p.block([(4, 2)], 'green'); p.exit('right', 2, 1, 'green')
def t_chain(p):
    p.block(bar(1, 1, 2), 'green'); chain(p, bar(1, 1, 2))
    p.block([(4, 2)], 'yellow'); key(p, 4, 2)
    p.exit('right', 2, 1, 'yellow')
def t_combine(p):
    p.block([(1, 1)], 'red'); p.block([(2, 1)], 'blue')
    x, y = p.xy(2, 1); c = p.cell
    p.add(f'<rect x="{x-10:.1f}" y="{y+c*0.35:.1f}" width="20" height="{c*0.3:.1f}" rx="4" fill="#D6D9E2" stroke="#2E1A47" stroke-width="2.5"/>')
    p.exit('left', 1, 1, 'red'); p.exit('right', 1, 1, 'blue')
    cx, cy = p.center(1, 1); motion(p, cx - 20, cy, cx - 90, cy)
def t_gate(p):
    p.block(bar(1, 1, 2), 'cyan'); p.block([(4, 3)], 'pink')
    r = p.exit('left', 1, 1, 'cyan'); gate_bars(p, r)
    r2 = p.exit('right', 1, 1, 'cyan')
    swap_arrows(p, 240, 255, 14)
def t_time_bomb(p):
    p.block([(2, 1), (3, 1)], 'orange'); bomb(p, *p.center(2.5, 1), 17, '5')
    p.exit('top', 2, 2, 'orange'); p.block([(0, 3)], 'blue')
def t_rope(p):
    p.block([(1, 1)], 'red'); p.block([(4, 1)], 'red'); rope(p, (1, 1), (4, 1), 'green')
    p.block([(2, 3)], 'green'); scissors(p, 2, 3); p.exit('bottom', 2, 1, 'green')
def t_color_obstacle(p):
    c = p.cell
    for j in range(4):
        x, y = p.xy(3, j)
        p.add(f'<rect x="{x+4:.1f}" y="{y+4:.1f}" width="{c-8:.1f}" height="{c-8:.1f}" rx="6" fill="#FFC524" fill-opacity=".35" stroke="#FFC524" stroke-width="3" stroke-dasharray="6 4"/>')
    p.block([(1, 1)], 'yellow'); p.block([(1, 2)], 'blue')
    p.exit('right', 1, 1, 'yellow')
    cx, cy = p.center(1, 1); motion(p, cx + 24, cy, cx + 150, cy)
    check(p, *p.center(3, 1)); cross(p, *p.center(3, 2))
def t_frozen_door(p):
    p.block(bar(1, 1, 2), 'blue'); p.block([(4, 3)], 'green')
    r = p.exit('top', 1, 2, 'blue'); x, y, w, h = r
    p.add(f'<rect x="{x-3:.1f}" y="{y-4:.1f}" width="{w+6:.1f}" height="{h+8:.1f}" rx="8" fill="#BFEFFF" fill-opacity=".8" stroke="#FFFFFF" stroke-width="2.5"/>')
    digits(p, x + w / 2, y + h / 2, '1', 14, '#12589A', '#FFFFFF')
def t_moveable_door(p):
    p.block(bar(0, 2, 2), 'pink'); p.block([(5, 0)], 'cyan')
    r = p.exit('top', 1, 2, 'pink'); x, y, w, h = r
    motion(p, x + w + 6, y + h / 2, x + w + 100, y + h / 2)
def t_wood(p):
    p.block([(2, 1), (3, 1)], 'green', alpha=0.35); wood(p, [(2, 1), (3, 1)], '3')
    p.block([(0, 3)], 'red'); p.block([(5, 0)], 'yellow')
def t_gray(p):
    p.block(bar(1, 1, 2), 'gray'); p.block([(4, 2)], 'blue')
    cx, cy = p.center(1.5, 1); motion(p, cx, cy + 20, cx, cy + 80)
    p.exit('left', 1, 1, 'red'); cross(p, 60, 140)
def t_pinned(p):
    p.block(bar(2, 1, 2), 'gray'); pin(p, 2, 1); pin(p, 3, 1)
    p.block([(0, 3)], 'orange'); p.exit('bottom', 0, 1, 'orange')
def t_color_door(p):
    p.block([(1, 1)], 'blue'); p.block([(4, 2)], 'red')
    r = p.exit('right', 1, 2, 'blue'); x, y, w, h = r
    swap_arrows(p, x - 28, y + h / 2, 14)
def t_chain_door(p):
    p.block([(1, 2)], 'yellow'); key(p, 1, 2)
    r = p.exit('top', 3, 2, 'purple'); x, y, w, h = r
    for k in range(3):
        ax = x + w * (0.2 + k * 0.3)
        p.add(f'<ellipse cx="{ax:.1f}" cy="{y+h/2:.1f}" rx="12" ry="7" fill="none" stroke="#4C5164" stroke-width="6"/><ellipse cx="{ax:.1f}" cy="{y+h/2:.1f}" rx="12" ry="7" fill="none" stroke="#D6D9E2" stroke-width="3"/>')
    p.block([(3, 1), (4, 1)], 'purple')
def t_size_door(p):
    p.block(bar(1, 1, 2), 'orange')
    r = p.exit('left', 0, 3, 'orange'); x, y, w, h = r
    motion(p, x + 30, y + 10, x + 30, y + h - 10)
def t_combo_chain(p):
    p.block([(1, 1)], 'green'); p.block([(2, 1)], 'purple')
    x, y = p.xy(2, 1); c = p.cell
    p.add(f'<rect x="{x-14:.1f}" y="{y+c*0.3:.1f}" width="28" height="{c*0.4:.1f}" rx="6" fill="#FFC524" stroke="#7C3406" stroke-width="2.5"/>')
    digits(p, x, y + c * 0.5, '2', 14)
    p.block([(4, 3)], 'red'); p.block([(0, 3)], 'blue')
def t_hide(p):
    p.block([(2, 1), (3, 1)], 'gray'); question(p, 2, 1); question(p, 3, 1)
    digits(p, *p.center(2.5, 2.2), '3', 18)
    p.block([(0, 3)], 'pink'); p.block([(5, 0)], 'cyan')
def t_bomb2(p):
    for k, (i, j) in enumerate([(1, 1), (3, 1), (2, 3)]):
        cx, cy = p.center(i, j)
        p.add(f'<rect x="{cx-22:.1f}" y="{cy-14:.1f}" width="44" height="28" rx="8" fill="#E8384A" stroke="#680D1E" stroke-width="3"/><path d="M{cx-7:.1f} {cy-14:.1f}V{cy+14:.1f}M{cx+7:.1f} {cy-14:.1f}V{cy+14:.1f}" stroke="#680D1E" stroke-width="2.5"/>')
        digits(p, cx, cy - 30, str(k + 1), 20)
def t_curtain(p):
    p.block([(1, 1)], 'red'); curtain(p, [(1, 1)], closed=True)
    p.block([(3, 1)], 'red'); curtain(p, [(3, 1)], closed=False)
    p.exit('right', 1, 1, 'red')
def t_move_wood(p):
    p.block([(2, 1), (3, 1)], 'yellow', alpha=0.35); wood(p, [(2, 1), (3, 1)], '2')
    cx, cy = p.center(2.5, 1); motion(p, cx, cy + 26, cx, cy + 90)
def t_loop_door(p):
    p.block([(1, 1)], 'green'); p.block([(1, 2)], 'blue')
    r = p.exit('right', 1, 2, 'green'); x, y, w, h = r
    swap_arrows(p, x - 32, y + h / 2, 16)
    p.exit('top', 4, 1, 'blue')
def t_add_time(p):
    p.block(bar(1, 1, 2), 'cyan'); plus_time(p, *p.center(1.5, 1))
    clock(p, 380, 230, 26)
    cx, cy = p.center(2, 1); motion(p, cx + 20, cy + 10, 350, 215)
def t_color_change(p):
    p.block([(2, 1)], 'red'); p.block([(3, 1)], 'yellow')
    swap_arrows(p, *p.center(2.5, 1), 22)
    p.block([(0, 3)], 'blue')
def t_move_door2(p):
    p.block([(1, 2)], 'purple')
    r = p.exit('bottom', 2, 1, 'purple'); x, y, w, h = r
    motion(p, x + w / 2, y + h + 2, x + w / 2 + p.cell, y + h + 2)
def t_color_size_door(p):
    p.block(bar(1, 1, 2), 'lblue')
    r = p.exit('top', 1, 1, 'orange'); x, y, w, h = r
    swap_arrows(p, x + w / 2 + 60, y + 30, 14)
    motion(p, x + w + 4, y + h / 2, x + w + 50, y + h / 2)
def t_flower(p):
    p.block([(2, 1), (3, 1), (2, 2), (3, 2)], 'gray'); question(p, 2, 1)
    cx, cy = p.center(2.5, 1.5)
    for k in range(6):
        a = k * 60
        petal(p, cx + math.cos(math.radians(a - 90)) * 30, cy + math.sin(math.radians(a - 90)) * 30, a, 'pink' if k < 4 else 'gray')
    p.block([(0, 3)], 'pink')
def t_color_change2(p):
    p.block([(1, 1), (2, 1)], 'green'); p.block([(4, 1)], 'purple')
    swap_arrows(p, *p.center(3, 1), 20)
    p.block([(0, 3)], 'orange')

for n, b in [('frozen_time', t_frozen_time), ('bomb', t_bomb), ('hammer', t_hammer), ('vacuum', t_vacuum), ('arrow', t_arrow),
             ('double_deck', t_double), ('frozen', t_frozen), ('star', t_star), ('chain', t_chain), ('combine', t_combine),
             ('gate', t_gate), ('time_bomb', t_time_bomb), ('rope', t_rope), ('color_obstacle', t_color_obstacle),
             ('frozen_door', t_frozen_door), ('moveable_door', t_moveable_door), ('wood', t_wood), ('gray', t_gray),
             ('pinned', t_pinned), ('color_door', t_color_door), ('chain_door', t_chain_door), ('size_door', t_size_door),
             ('combo_chain', t_combo_chain), ('hide', t_hide), ('bomb2', t_bomb2), ('curtain', t_curtain), ('move_wood', t_move_wood),
             ('loop_door', t_loop_door), ('add_time', t_add_time), ('color_change', t_color_change), ('move_door2', t_move_door2),
             ('color_size_door', t_color_size_door), ('flower', t_flower), ('color_change2', t_color_change2)]:
    tut(n, b)
print('done')
