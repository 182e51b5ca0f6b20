#!/usr/bin/env bash
# Window figures of two builds of the mission benchmark, run in turn (old, new, old, new, …) so that a shared,
# busy machine slows both alike; each run prints its own load average.
# Usage: alternate.sh OLD.dll NEW.dll [rounds] — the dlls are Scopeline.Benchmarks.IndiaGate.dll of each build
# (the old one built with -p:DefineConstants=OLD_BUILD when it predates the render scale).
# At 1920x1080 the new build also runs at render scales 0.75 and 0.5, which is how the default of 1 was chosen.
set -u
old=$1 new=$2 rounds=${3:-3}
run() { xvfb-run -a -s "-screen 0 1920x1080x24" dotnet "$@" | grep -v "last frame" | sed 's/^/    /'; }
for round in $(seq 1 "$rounds"); do
  for size in 1280x720 1920x1080; do
    for view in unzoomed scoped; do
      echo "round $round, $size $view: old"; run "$old" --window "$size" --view "$view"
      echo "round $round, $size $view: new"; run "$new" --window "$size" --view "$view"
      if [ "$size" = 1920x1080 ]; then
        for scale in 0.75 0.5; do
          echo "round $round, $size $view: new at render scale $scale"; run "$new" --window "$size" --view "$view" --render-scale "$scale"
        done
      fi
    done
  done
done
