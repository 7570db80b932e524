#!/usr/bin/env bash
# Kills the game at every single write to the save, and fails every single write as a full disk would, for each
# money path, then checks that the save holds exactly the state before or after (or after one of the path's
# earlier complete changes), and that the game opens it with each balance equal to its ledger.
#   bash tests/Swish.WalletProbe/fault-each-write.sh [path ...]       (needs strace; builds the probe in Release)
set -uo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
dotnet build "$root/tests/Swish.WalletProbe" -c Release -v q -nologo >/dev/null || exit 2
probe="$root/tests/Swish.WalletProbe/bin/Release/net10.0/Swish.WalletProbe"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# A path and the paths whose end states it may also stop at (its earlier complete changes).
declare -A steps=([classicprize]=classicfee [tournamentprize]=tournamentfee)
paths=("$@")
[ ${#paths[@]} -eq 0 ] && paths=(energy skip collect coin cash energybonus ball classicfee classicprize \
    tournamentfee tournamentprize guide level extra retry)

"$probe" "$work/seed.db" seed >/dev/null 2>&1 || { echo "seeding failed"; exit 2; }
"$probe" "$work/seed.db" state >"$work/before.txt"

fresh() { rm -f "$work"/w.db*; cp "$work/seed.db" "$work/w.db"; }
watch=(-P "$work/w.db" -P "$work/w.db-wal")
failures=0
total=0
for path in "${paths[@]}"; do
    fresh
    strace -f -qq "${watch[@]}" -e trace=pwrite64 -o "$work/count.txt" "$probe" "$work/w.db" "$path" >/dev/null 2>&1
    writes=$(grep -c 'pwrite64(' "$work/count.txt")
    "$probe" "$work/w.db" state >"$work/after.txt"
    allowed=("$work/before.txt" "$work/after.txt")
    for step in ${steps[$path]:-}; do
        fresh
        "$probe" "$work/w.db" "$step" >/dev/null 2>&1
        "$probe" "$work/w.db" state >"$work/step-$step.txt"
        allowed+=("$work/step-$step.txt")
    done

    bad=0
    ends=""
    for k in $(seq 1 "$writes"); do
        for fault in signal=SIGKILL error=ENOSPC; do
            fresh
            ( strace -f -qq "${watch[@]}" -e trace=pwrite64 -e inject=pwrite64:$fault:when=$k -o /dev/null \
                "$probe" "$work/w.db" "$path" >"$work/run.txt" 2>&1; true ) 2>/dev/null
            "$probe" "$work/w.db" state >"$work/got.txt" 2>&1
            match=none
            for i in "${!allowed[@]}"; do
                if cmp -s "$work/got.txt" "${allowed[$i]}"; then match=$i; break; fi
            done
            case "$match" in 0) ends+="B" ;; 1) ends+="A" ;; none) ends+="?" ;; *) ends+="S" ;; esac
            check=$("$probe" "$work/w.db" check 2>&1 | grep -c 'done consistent')
            total=$((total + 1))
            if [ "$match" = none ] || [ "$check" != 1 ]; then
                bad=$((bad + 1))
                echo "  $path: write $k/$writes ${fault%%=*}: state matches none of before/after (or check failed: $check)"
                diff "$work/before.txt" "$work/got.txt" | head -8 | sed 's/^/    /'
            fi
        done
    done
    # One letter a run (kill, then full disk, for each write in turn): B before, A after, S an earlier step, ? neither.
    echo "$path: $writes writes, $((writes * 2)) faulted runs, $bad bad  [$ends]"
    failures=$((failures + bad))
done
echo "$total faulted runs, $failures bad"
[ "$failures" -eq 0 ]
