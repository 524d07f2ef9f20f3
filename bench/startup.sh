#!/usr/bin/env bash
# Start-up times, each the median of N runs, for this checkout and optionally a baseline checkout built beside it:
#   .NET's own start (`--help`), a headless `--frames 1` of the bike lab, and the window's first frame (the moment the
#   input script's report before frame 1 appears, so frame 0 has been drawn and shown), all from process start.
#   bench/startup.sh [BASELINE_DIR] [N]     (under xvfb-run for the window numbers; builds must exist: -c Release)
set -uo pipefail
here="$(cd "$(dirname "$0")/.." && pwd)"
base="${1:-}"
runs="${2:-7}"
script=$(mktemp)
printf '1 report settings:musa\n' > "$script"

now() { date +%s.%N; }

# Seconds from launch to the process's end, or to its first stdout line when $3 is "first-line".
time_of() {
  local dll="$1" mode="$2"; shift 2
  local start end
  start=$(now)
  if [ "$mode" = first-line ]; then
    end=$(dotnet "$dll" "$@" 2>/dev/null | { read -r _; now; cat >/dev/null; })
  else
    dotnet "$dll" "$@" >/dev/null 2>&1
    end=$(now)
  fi
  echo "$end - $start" | bc
}

median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }

measure() {
  local label="$1" dll="$2/src/Kickstand/bin/Release/net10.0/kickstand.dll"
  local help headless window
  help=$(for _ in $(seq "$runs"); do time_of "$dll" end --help; done | median)
  headless=$(for _ in $(seq "$runs"); do time_of "$dll" end --headless --scene bikelab --frames 1; done | median)
  if [ -n "${DISPLAY:-}" ]; then
    window=$(for _ in $(seq "$runs"); do time_of "$dll" first-line --frames 3 --input "$script"; done | median)
  else
    window="(no display)"
  fi
  printf "| %s | %.3f s | %.3f s | %.3f s | %s |\n" "$label" "$help" "$headless" "$(echo "$headless - $help" | bc)" "$(printf "%.3f s" "$window" 2>/dev/null || echo "$window")"
}

echo "| build | .NET start (--help) | headless bikelab --frames 1 | headless minus .NET start | window first frame |"
echo "|---|---|---|---|---|"
[ -n "$base" ] && measure baseline "$base"
measure ours "$here"
[ -n "$base" ] && measure baseline "$base"
measure ours "$here"
rm -f "$script"
