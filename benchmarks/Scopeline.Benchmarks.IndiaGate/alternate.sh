#!/usr/bin/env bash
# Window figures of two builds of the mission benchmark, run in turn (old, new, old, new, …) so that a shared,
# busy machine slows both alike; each run prints its own load average.
# Usage: alternate.sh OLD.dll NEW.dll [rounds] — the dlls are Scopeline.Benchmarks.IndiaGate.dll of each build.
# The extra run of the new build at render scale 1 shows what the default of 0.75 at 1080p saves.
set -u
old=$1 new=$2 rounds=${3:-3}
run() { xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$@" | grep -v "last frame" | sed 's/^/    /'; }
for round in $(seq 1 "$rounds"); do
  for size in 1280x720 1920x1080; do
    for view in unzoomed scoped; do
      echo "round $round, $size $view: old"; run "$old" --window "$size" --view "$view"
      echo "round $round, $size $view: new"; run "$new" --window "$size" --view "$view"
      if [ "$size" = 1920x1080 ]; then
        echo "round $round, $size $view: new at render scale 1"; run "$new" --window "$size" --view "$view" --render-scale 1
      fi
    done
  done
done
