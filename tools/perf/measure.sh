#!/bin/bash
# Window figures of one build: CPU focused, unfocused and minimised, resident memory at 20 s,
# 2 min and 10 min. Run it under the virtual screen, on a Release build:
#   dotnet build -c Release src/Plumora.Desktop
#   xvfb-run -a -s "-screen 0 1280x1024x24" tools/perf/measure.sh . mine
# The window is minimised and unfocused the way a window manager would do it (xwin.py), so it
# works on a bare X server too.
here=$(cd "$(dirname "$0")" && pwd)
repo=$1; label=$2; shift 2
dll=$repo/src/Plumora.Desktop/bin/Release/net10.0/Plumora.Desktop.dll
data=$(mktemp -d /tmp/plumora-perf-$label-XXXX)
t0=$(date +%s.%N)
dotnet "$dll" --data-dir "$data" "$@" >"$data.stdout" 2>"$data.stderr" &
pid=$!
sleep 20
echo "$label rss@20s $(grep VmRSS /proc/$pid/status)"
echo "$label cpu focused: $("$here/cpu.sh" $pid 30) %"
python3 "$here/xwin.py" unfocus >/dev/null; sleep 3
echo "$label cpu unfocused: $("$here/cpu.sh" $pid 30) %"
python3 "$here/xwin.py" focus >/dev/null
python3 "$here/xwin.py" minimise >/dev/null; sleep 3
echo "$label cpu minimised: $("$here/cpu.sh" $pid 30) %"
python3 "$here/xwin.py" restore >/dev/null; sleep 3
now=$(date +%s.%N); left=$(awk -v a=$t0 -v b=$now 'BEGIN{x=120-(b-a); print (x>0?x:0)}'); sleep $left
echo "$label rss@2min $(grep VmRSS /proc/$pid/status)"
now=$(date +%s.%N); left=$(awk -v a=$t0 -v b=$now 'BEGIN{x=600-(b-a); print (x>0?x:0)}'); sleep $left
echo "$label rss@10min $(grep -E 'VmRSS|VmHWM' /proc/$pid/status | tr '\n' ' ')"
kill -TERM $pid; wait $pid; echo "$label exit $?"
