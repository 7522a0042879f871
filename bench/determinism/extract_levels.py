#!/usr/bin/env python3
"""Writes every seeded level's formation (lands and demon groups) to DIR/NN.json, with
DIR/levels.tsv listing file, double flag and name; the runner then plays them as --enemy."""
import json, os, sys

root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Warline.Server", "Seed")
out = sys.argv[1]
os.makedirs(out, exist_ok=True)
levels = []
for place in json.load(open(os.path.join(root, "worlds.json"), encoding="utf-8")):
    for level in place.get("levels") or []:
        levels.append(level)
for group in json.load(open(os.path.join(root, "demons.json"), encoding="utf-8")):
    levels.extend(group)
with open(os.path.join(out, "levels.tsv"), "w", encoding="utf-8") as index:
    for i, level in enumerate(levels):
        name = f"{i:03}.json"
        with open(os.path.join(out, name), "w", encoding="utf-8") as f:
            json.dump(level["formation"], f, ensure_ascii=False)
        index.write(f"{name}\t{int(level['isDouble'])}\t{level['chineseName']}\n")
