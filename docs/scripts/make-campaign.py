# Builds docs/scripts/campaign.txt: the menus from an empty folder, then each activity's script
# shifted to the frame its GamePlay scene starts, found by running the campaign so far headless.
import json, subprocess, shutil, os, sys, tempfile
# Run from anywhere after `dotnet build src/PetCare.Desktop -c Release`.
repo = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
scratch = tempfile.mkdtemp(prefix='campaign-')
dll = repo + '/src/PetCare.Desktop/bin/Release/net10.0/petcare.dll'
menus = ["30 tap Space", "60 click-ui Play", "90 click-ui Next", "120 tap Down", "130 tap Enter", "240 click-ui Level0"]
def body(k):
    out = []
    for l in open(f'{repo}/docs/scripts/activity-{k}.txt'):
        l = l.strip()
        if not l or l.startswith('#'): continue
        f, rest = l.split(None, 1)
        if rest.startswith('quit') or rest.startswith('screenshot'): continue
        out.append((int(f), rest))
    return out
def run(lines, frames):
    d = scratch + '/data'; shutil.rmtree(d, ignore_errors=True); os.makedirs(d)
    open(scratch + '/campaign.txt', 'w').write("\n".join(lines) + "\n")
    subprocess.run(['dotnet', dll, '--headless', '--data-dir', d, '--input', scratch + '/campaign.txt', '--trace', scratch + '/campaign.jsonl', '--frames', str(frames), '--seed', '1'], capture_output=True, timeout=900)
    return [json.loads(l) for l in open(scratch + '/campaign.jsonl')]
lines = list(menus); last = 240
for k in range(9):
    trace = run(lines, last + 1200)
    # The new scene's first frame: the old one shows its level-end panel until the switch.
    start = next(t['frame'] for t in trace if t['frame'] > last and t['scene'] == 'GamePlay' and t['activity'] == k and t['player'] is not None and t['levelEnd'] is None)
    print('activity', k, 'starts at', start, file=sys.stderr)
    lines.append(f"# Activity {k}: {os.path.basename('activity-%d.txt' % k)} from frame {start}")
    b = body(k)
    for f, rest in b: lines.append(f"{start - 1 + f} {rest}")
    last = start - 1 + b[-1][0]
trace = run(lines, last + 300)
end = trace[-1]
print('end', end['frame'], end['scene'], end['coins'], end['activity'], file=sys.stderr)
lines.append(f"{last + 250} quit")
header = [f"# run: --headless --frames {last + 260} --seed 1",
          "# The whole pet campaign from an empty data folder: splash, main menu, character (Charlie),",
          "# pet mode, level 1, then activities 0 to 8 in order, each played as its own script plays it",
          "# and Next to the following one; after the last, Next returns to the level list."]
open(f'{repo}/docs/scripts/campaign.txt', 'w').write("\n".join(header + lines) + "\n")
