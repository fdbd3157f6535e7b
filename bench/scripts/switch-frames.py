#!/usr/bin/env python3
"""The worst frame around each scene switch in a window trace: from a second before the switch
   (the loading panel and the build behind it) to a second after it, neither reaching past the
   switches either side, beside the median frame of the run, which says how busy the machine was.
   python3 bench/scripts/switch-frames.py TRACE.jsonl"""
import json
import statistics
import sys

SPAN = 60
frames = [json.loads(line) for line in open(sys.argv[1])]
print(f"median frame {statistics.median(f['frameMs'] for f in frames):.1f} ms")
switches = [i for i in range(1, len(frames)) if frames[i]["scene"] != frames[i - 1]["scene"]]
# The first two frames of the run carry the start-up (the second makes the 3D renderer under the
# splash's cover): they are no switch's.
START_UP = 2
bounds = [START_UP - 1] + switches + [len(frames)]
for n, index in enumerate(switches):
    span = frames[max(bounds[n] + 1, index - SPAN):min(bounds[n + 2], index + SPAN)]
    worst = max(span, key=lambda f: f["frameMs"])
    print(f"{frames[index - 1]['scene']} -> {frames[index]['scene']}: worst {worst['frameMs']:.1f} ms "
          f"at frame {worst['frame']} (switch at {frames[index]['frame']})")
