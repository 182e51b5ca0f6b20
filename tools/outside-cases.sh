#!/usr/bin/env bash
# Runs the game from outside the way a hostile machine does (damaged and odd player files, failing outputs, no
# home, a second copy, signals, displays without OpenGL, damaged assets) and prints one line per case:
# "case | exit code | what the game said". Needs xvfb-run for the window cases.
# Usage: tools/outside-cases.sh <folder holding a built Scopeline.dll and its assets/>
#   e.g. tools/outside-cases.sh src/Scopeline/bin/Debug/net10.0
BIN=$(cd "$1" && pwd)
W=$(mktemp -d)
cp -r "$BIN" "$W/bin"
P="$W/bin/Scopeline.dll"
export ALSA_CONFIG_PATH=$W/no-alsa; : > $W/no-alsa
n=0
run() { # name, setup-fn, command...
  local name=$1; shift
  n=$((n+1)); local d=$W/c$n; mkdir -p $d/c $d/d; cd $d
  local out; out=$(timeout 60 bash -c "$*" 2>&1); local rc=$?
  local msg; msg=$(echo "$out" | grep -v "^$" | grep -iv "Checking first-run\|First-run values checked\|mSpeed\|sound is off\|^  \|^Usage\|^Options\|^Description\|^\s*-" | grep -i "exit=\|second=\|IsMenu\|corrupt copies\|scopeline:\|settings\|log file\|progress\|font\|voice\|exception\|result:\|core\|fault\|^[0-9]\.\|screenshot\|window\|already\|Aborted\|Unhandled" | head -2 | cut -c1-230 | tr '\n' ' ')
  echo "$name | $rc | $msg"
}
G="dotnet $P --config-dir c --data-dir d"
X="xvfb-run -a -n \$((RANDOM+2000)) -s '-screen 0 1280x720x24'"
run "1 float 1e39, 1st start" "echo '{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{\"CameraPosX\":{\"float\":1e39}}}' > c/settings.json; $G --headless --frames 5; $G --headless --frames 5"
run "2 log on /dev/full" "ln -s /dev/full d/scopeline.log; $G --headless --frames 5"
run "2 stdout+stderr /dev/full (autoplay)" "$G --headless --autoplay --scene IndiaGate --level 1 >/dev/full 2>/dev/full; echo exit=\$? >&2" 
run "2 stdout+stderr closed (autoplay)" "$G --headless --autoplay --scene IndiaGate --level 1 >&- 2>&-; echo exit=\$? >&2"
run "3 X server without GLX" "xvfb-run -a -n \$((RANDOM+2000)) -s '-extension GLX -screen 0 1280x720x24' $G --frames 5 --mute"
run "3 MESA_GL_VERSION_OVERRIDE=2.1" "MESA_GL_VERSION_OVERRIDE=2.1 $X $G --frames 5 --mute"
run "4 --screenshot ''" "$X $G --frames 5 --mute --screenshot ''"
run "4 --screenshot /" "$X $G --frames 5 --mute --screenshot /"
run "4 --screenshot x.jpg" "$X $G --frames 5 --mute --screenshot x.jpg"
run "5 --config-dir ''" "dotnet $P --config-dir '' --data-dir d --headless --frames 5"
run "5 --data-dir ''" "dotnet $P --config-dir c --data-dir '' --headless --frames 5"
run "6 no usable home" "HOME=/nonexistent XDG_CONFIG_HOME= XDG_DATA_HOME= dotnet $P --headless --frames 5"
run "8 folder at settings.json" "mkdir c/settings.json; $G --headless --scene IndiaGate --frames 120"
run "9 second copy" "$G --headless --scene IndiaGate --frames 100000000 & sleep 2; $G --headless --frames 5; echo second=\$? >&2; kill %1; wait"
run "10 truncated font" "head -c 100000 $W/bin/assets/fonts/DejaVuSans.ttf > f && cp f $W/bin/assets/fonts/DejaVuSans.ttf && $X $G --frames 5 --mute; cp $BIN/assets/fonts/DejaVuSans.ttf $W/bin/assets/fonts/"
run "10 random-bytes font" "head -c 700000 /dev/urandom > $W/bin/assets/fonts/DejaVuSans.ttf && $X $G --frames 5 --mute; cp $BIN/assets/fonts/DejaVuSans.ttf $W/bin/assets/fonts/"
run "10 damaged voice line" "cp '$W/bin/assets/audio/Friendly killed.wav' keep.wav; head -c 30 keep.wav > '$W/bin/assets/audio/Friendly killed.wav'; $G --headless --scene IndiaGate --frames 60; cp keep.wav '$W/bin/assets/audio/Friendly killed.wav'"
run "12 --version" "$G --version"
run "12 --width abc" "$G --width abc"
run "13 autoplay failure" "$G --headless --autoplay --scene IndiaGate --level 2 --frames 30"
run "14 energy -5, coins -1000" "echo '{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{\"Energy\":{\"int\":-5},\"EarnedCoins\":{\"int\":-1000},\"EnvironmentSelected\":{\"int\":99}}}' > c/settings.json; $G --headless --frames 5"
run "14 comment+trailing comma" "printf '{\"format\":\"scopeline-settings\",\"version\":1,\"values\":{\"EarnedCoins\":{\"int\":5},}} // mine\n' > c/settings.json; $G --headless --frames 5; ls c | grep -c corrupt | sed 's/^/corrupt copies=/' >&2"
run "15 9 MB settings file" "truncate -s 9M c/settings.json; $G --headless --frames 5"
run "16 SIGTERM" "$G --headless --scene IndiaGate --frames 100000000 & sleep 2; kill -TERM %1; wait %1; echo exit=\$? >&2; grep -A1 IsMenu c/settings.json | tr -d ' \n' >&2"
run "16 FIFO at settings.json" "mkfifo c/settings.json; $G --headless --frames 5"
rm -rf $W
