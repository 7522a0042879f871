#!/usr/bin/env python3
"""Where the game's resident memory lies: runs a built tree's game under a fresh virtual display
and a fresh WARLINE_HOME, reads /proc/PID/smaps each time the game prints a line with rss_mb (a
frame benchmark's report, each of --bench-battles' battles), and prints the resident megabytes of
each snapshot by kind of mapping.

usage: bench/resident-map.py TREE [GAME ARGUMENTS...]   (default: --bench-frames 600)
"""
import collections
import os
import re
import subprocess
import sys
import tempfile
import threading
import time

MAPPING = re.compile(r'^([0-9a-f]+)-([0-9a-f]+) (\S+) \S+ \S+ \d+\s*(.*)$')


def game_pid(parent):
    """The game process under xvfb-run (its command name is the program's, warline)."""
    for _ in range(400):
        children = collections.defaultdict(list)
        for entry in os.listdir('/proc'):
            if not entry.isdigit():
                continue
            try:
                stat = open(f'/proc/{entry}/stat').read()
            except OSError:
                continue
            name = stat[stat.index('(') + 1:stat.rindex(')')]
            children[int(stat.rsplit(')', 1)[1].split()[1])].append((int(entry), name))
        todo = [parent]
        while todo:
            for pid, name in children[todo.pop()]:
                if name == 'warline':
                    return pid
                todo.append(pid)
        time.sleep(0.05)
    return None


def parse(smaps):
    maps, current = [], None
    for line in smaps.splitlines():
        m = MAPPING.match(line)
        if m:
            current = [int(m[1], 16), int(m[2], 16), m[3], m[4].strip(), 0]
            maps.append(current)
        elif line.startswith('Rss:') and current:
            current[4] = int(line.split()[1])
    return maps


def kinds(maps):
    """Resident kB by kind. The GC's heap is the run of anonymous mappings that ends in its
    reservation, the largest anonymous mapping; pages of textures and fonts show as large blocks."""
    out = collections.Counter()
    anon = [i for i, m in enumerate(maps) if not m[3]]
    gc = set()
    if anon:
        last = max(anon, key=lambda i: maps[i][1] - maps[i][0])
        first = last
        while first > 0 and not maps[first - 1][3] and maps[first - 1][1] == maps[first][0]:
            first -= 1
        gc = set(range(first, last + 1))
    for i, (start, end, perms, name, rss) in enumerate(maps):
        if i in gc:
            kind = 'GC heap (managed)'
        elif not name:
            kind = 'malloc arenas of threads' if start % (64 << 20) == 0 else (
                'anonymous blocks >= 2 MB (texture pages, fonts, buffers)' if rss >= 2048 else 'anonymous, small')
        elif name == '[heap]':
            kind = 'C heap [heap]'
        elif name.startswith('[stack'):
            kind = 'main stack'
        elif 'doublemapper' in name:
            kind = 'JIT code'
        elif 'libLLVM' in name:
            kind = 'libLLVM (Mesa\'s shader compiler)'
        elif 'dri/' in name or 'gallium' in name:
            kind = 'Mesa driver'
        elif name.endswith('.dll'):
            kind = 'managed assemblies'
        elif 'libcoreclr' in name or 'libclrjit' in name:
            kind = 'runtime and JIT'
        elif '.so' in name:
            kind = 'other libraries'
        elif name.startswith('/SYSV'):
            kind = 'X shared image (the window)'
        else:
            kind = 'other'
        out[kind] += rss
    return out


def main():
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    tree = os.path.abspath(sys.argv[1])
    args = sys.argv[2:] or ['--bench-frames', '600']
    env = dict(os.environ, WARLINE_HOME=tempfile.mkdtemp())
    game = subprocess.Popen(['xvfb-run', '-a', '-s', '-screen 0 1920x1080x24', './warline'] + args,
                            cwd=os.path.join(tree, 'src/Warline.Desktop/bin/Release/net10.0'), env=env,
                            stdout=subprocess.DEVNULL, stderr=subprocess.PIPE, text=True)
    pid = game_pid(game.pid)
    snapshots = []

    def read():
        for line in game.stderr:
            if 'rss_mb' in line and pid:
                try:
                    snapshots.append((line.strip(), kinds(parse(open(f'/proc/{pid}/smaps').read()))))
                except OSError:
                    pass

    reader = threading.Thread(target=read)
    reader.start()
    game.wait()
    reader.join()
    if not snapshots:
        sys.exit('the game printed no rss_mb line')
    names = sorted({k for _, t in snapshots for k in t}, key=lambda k: -snapshots[0][1][k])
    for i, (label, _) in enumerate(snapshots):
        print(f'# {i + 1}: {label}')
    print('| mapping | ' + ' | '.join(str(i + 1) for i in range(len(snapshots))) + ' |')
    print('|---|' + '---|' * len(snapshots))
    for k in names:
        print(f'| {k} | ' + ' | '.join(f'{t[k] / 1024:.1f}' for _, t in snapshots) + ' |')
    print('| total | ' + ' | '.join(f'{sum(t.values()) / 1024:.1f}' for _, t in snapshots) + ' |')


if __name__ == '__main__':
    main()
