#!/bin/bash
# The autoplay soak: RUNS runs of the built-in player, headless, in processes of BATCH runs each (a fresh data
# folder and seed each), at most PARALLEL at a time, at low priority. Each run is cut short after SECONDS of play,
# and the menu alternates modes and grids. Prints each process's summary and the totals; exits 1 if any process
# logged an error, stalled, crashed or was stopped by the time limit.
#   tools/soak.sh [-r RUNS] [-b BATCH] [-p PARALLEL] [-s SECONDS] [-S FIRST_SEED] [-o OUT_DIR]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=10000 batch=1000 parallel=6 seconds=60 seed=1 out=
while getopts "r:b:p:s:S:o:" option; do
    case $option in
        r) runs=$OPTARG ;;
        b) batch=$OPTARG ;;
        p) parallel=$OPTARG ;;
        s) seconds=$OPTARG ;;
        S) seed=$OPTARG ;;
        o) out=$OPTARG ;;
        *) sed -n "2,6p" "$0" >&2; exit 2 ;;
    esac
done
out=${out:-$(mktemp -d /tmp/zorvik-soak-XXXX)}
mkdir -p "$out"

# The processes run a copy of the build, so building again meanwhile cannot change it under them.
dotnet build "$root/src/Zorvik.Desktop" -c Release -v quiet -nologo >"$out/build.log"
cp -r "$root/src/Zorvik.Desktop/bin/Release/net10.0" "$out/bin"
echo "soak: $runs runs in processes of $batch, $parallel at a time, $seconds s each; output in $out"

# One process: its runs, its own data folder and seed; a process still going after an hour is stopped.
one() {
    local index=$1 count=$2 name
    name=$(printf 'p%03d' "$index")
    local start=$SECONDS
    set +e
    nice -n 10 timeout -k 30 3600 "$out/bin/zorvik" --headless --autoplay --autoplay-mix \
        --autoplay-runs "$count" --autoplay-run-seconds "$seconds" --seed $((seed + index)) \
        --data-dir "$out/$name.data" >"$out/$name.log" 2>&1
    local code=$?
    set -e
    echo "$code" >"$out/$name.exit"
    echo "$name: seed $((seed + index)), exit $code, $((SECONDS - start)) s; $(grep -o 'Soak: [0-9]* of .*' "$out/$name.log" | head -1)"
    rm -rf "$out/$name.data"
}
export -f one
export out seconds seed

started=$SECONDS
for ((i = 0; i * batch < runs; i++)); do
    echo "$i $((runs - i * batch < batch ? runs - i * batch : batch))"
done | xargs -P "$parallel" -L 1 bash -c 'one "$@"' _

done_runs=0 failed=0
for log in "$out"/p*.log; do
    name=$(basename "$log" .log)
    n=$(grep -o 'Soak: [0-9]* of' "$log" | grep -o '[0-9]*' || echo 0)
    done_runs=$((done_runs + ${n:-0}))
    [ "$(cat "$out/$name.exit")" = 0 ] || failed=$((failed + 1))
done
errors=$(grep -h -o 'errors logged [0-9]*' "$out"/p*.log | awk '{s += $3} END {print s + 0}')
exceptions=$(grep -h -o 'exceptions logged [0-9]*' "$out"/p*.log | awk '{s += $3} END {print s + 0}')
echo "soak: $done_runs of $runs runs in $((SECONDS - started)) s; errors logged $errors, exceptions logged $exceptions; $failed processes failed"
[ "$failed" = 0 ] && [ "$done_runs" = "$runs" ]
