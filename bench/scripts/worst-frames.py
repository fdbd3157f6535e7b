#!/usr/bin/env python3
"""The worst frame of each scene in a window trace, leaving out each scene's first second.
   python3 bench/scripts/worst-frames.py TRACE.jsonl"""
import json
import sys

frames = [json.loads(line) for line in open(sys.argv[1])]
worst, since, previous = {}, 0, None
for index, frame in enumerate(frames):
    if frame["scene"] != previous:
        previous, since = frame["scene"], index
        # The switch itself: the last frame of the old scene and the first of the new.
        if index > 0:
            print(f"switch to {frame['scene']} at frame {frame['frame']}: "
                  f"{frames[index - 1]['frameMs']:.1f} ms, {frame['frameMs']:.1f} ms")
    if index - since >= 60:
        scene = frame["scene"]
        if frame["frameMs"] > worst.get(scene, (0, 0))[0]:
            worst[scene] = (frame["frameMs"], frame["frame"])
for scene, (ms, at) in worst.items():
    print(f"{scene}: worst {ms:.1f} ms at frame {at} (after its first second)")
