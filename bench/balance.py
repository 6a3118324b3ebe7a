#!/usr/bin/env python3
"""The campaign's balance table: every chapter played by the pilot over ten seeds, once with no upgrades, once
with the shop upgrades a campaign pilot holds on reaching that chapter, and once with the upgrades it holds on
reaching the last chapter (one kit for every chapter, so the chapters can be compared with each other).

    bench/balance.py [--seeds 10] [--jobs 12] [--campaign-runs 40] [--chapters 4 5 6] [--upgrades FILE]

Build first (dotnet build Dossier.slnx -c Release). The upgrades come from a campaign played one run at a time in one
data directory: the first time its saved "ChapterId" reaches a chapter, its "<Type>_Level"/"<Type>_Value" keys are
kept for that chapter, with the skill unlocks ("Skill_...") it has claimed. --upgrades reuses the upgrades a former table wrote beside itself instead of a new campaign.
"""
import argparse, concurrent.futures, json, os, re, shutil, subprocess, tempfile

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "app", "bin", "Release", "net10.0", "dossier")
CHAPTERS = list(range(1, 7))
# Batch runs on our own machines only: the runtime writes compiled code straight into place instead of flipping
# its pages between writable and runnable for every method, which makes the many short runs start faster. The
# shipped game keeps the runtime's default protection.
BATCH_ENV = dict(os.environ, DOTNET_EnableWriteXorExecute="0")


def play(args, data):
    out = subprocess.run([GAME, "--headless", "--autoplay", "--frames", "200000", "--data-dir", data] + args,
                         capture_output=True, text=True, timeout=900, env=BATCH_ENV).stdout
    return [line for line in out.splitlines() if line.startswith("result=")]


def seeded(data, chapter, upgrades):
    os.makedirs(data, exist_ok=True)
    ints = {"ChapterId": chapter, **upgrades.get("ints", {})}
    with open(os.path.join(data, "settings.json"), "w") as f:
        json.dump({"ints": ints, "floats": upgrades.get("floats", {})}, f)


def chapter_run(chapter, seed, upgrades, scratch):
    data = tempfile.mkdtemp(dir=scratch)
    seeded(data, chapter, upgrades)
    lines = play(["--scene", str(chapter), "--seed", str(seed)], data)
    shutil.rmtree(data, ignore_errors=True)
    return chapter, lines[0] if lines else "result=none"


def upgrade_keys(settings):
    keep = lambda key: re.search(r"_(Level|Value)$", key) or key.startswith("Skill_")
    return {"ints": {k: v for k, v in settings.get("ints", {}).items() if keep(k)},
            "floats": {k: v for k, v in settings.get("floats", {}).items() if keep(k)}}


def campaign_upgrades(runs, scratch):
    data = tempfile.mkdtemp(dir=scratch)
    found, lines = {}, []
    for _ in range(runs):
        lines += play(["--scene", "0", "--runs", "1"], data)
        with open(os.path.join(data, "settings.json")) as f:
            settings = json.load(f)
        chapter = settings.get("ints", {}).get("ChapterId", 1)
        found.setdefault(chapter, upgrade_keys(settings))
        if chapter == CHAPTERS[-1]:
            break
    return found, lines


def main():
    parser = argparse.ArgumentParser()
    parser.add_argument("--seeds", type=int, default=10)
    parser.add_argument("--jobs", type=int, default=12)
    parser.add_argument("--campaign-runs", type=int, default=40)
    parser.add_argument("--chapters", type=int, nargs="*", default=CHAPTERS)
    parser.add_argument("--upgrades", help="a file of upgrades by chapter from a former table")
    options = parser.parse_args()
    chapters = options.chapters
    scratch = tempfile.mkdtemp(prefix="dossier-balance-")
    seeds = range(1, options.seeds + 1)
    table = {c: {} for c in chapters}
    with concurrent.futures.ThreadPoolExecutor(options.jobs) as pool:
        # The bare runs go ahead while the campaign, which must be played in order, collects the upgrades.
        bare = [pool.submit(chapter_run, c, s, {}, scratch) for c in chapters for s in seeds]
        if options.upgrades:
            with open(options.upgrades) as f:
                upgrades, campaign = {int(c): u for c, u in json.load(f).items()}, []
        else:
            upgrades, campaign = campaign_upgrades(options.campaign_runs, scratch)
            with open(os.path.join(scratch, "..", "dossier-balance-upgrades.json"), "w") as f:
                json.dump(upgrades, f)
        bought = [pool.submit(chapter_run, c, s, upgrades.get(c, {}), scratch) for c in chapters for s in seeds]
        last = upgrades.get(CHAPTERS[-1], {})
        kit = [pool.submit(chapter_run, c, s, last, scratch) for c in chapters for s in seeds]
        for name, jobs in (("no upgrades", bare), ("campaign upgrades", bought), ("last chapter's upgrades", kit)):
            for job in jobs:
                chapter, line = job.result()
                table[chapter].setdefault(name, []).append(line)
    columns = ("no upgrades", "campaign upgrades", "last chapter's upgrades")
    print("campaign played one run at a time:")
    for line in campaign:
        print("  " + line)
    print(f"\n| chapter | wins, no upgrades | wins, campaign upgrades | wins, last chapter's upgrades | upgrades held |")
    print("|---|---|---|---|---|")
    for c in chapters:
        wins = {n: sum("chapter-complete" in l for l in table[c][n]) for n in columns}
        held = ", ".join(f"{k}={v}" for k, v in sorted(upgrades.get(c, {}).get("ints", {}).items()) if k.endswith("_Level"))
        print(f"| {c} | {wins['no upgrades']}/{options.seeds} | {wins['campaign upgrades']}/{options.seeds} "
              f"| {wins[columns[2]]}/{options.seeds} | {held or '-'} |")
    shutil.rmtree(scratch, ignore_errors=True)


if __name__ == "__main__":
    main()
