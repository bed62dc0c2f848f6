#!/usr/bin/env bash
# Plays a short stretch of the seeded random player: a few seeds side by side, each for some thousand actions.
# A failure prints its seed, its action number and the last actions, and fails the script.
source "$(dirname "$0")/common.sh"
actions=${MONKEY_ACTIONS:-5000}
seeds=(${MONKEY_SEEDS:-1 2 3 4})
"$root/tool" --help >/dev/null
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
pids=()
for seed in "${seeds[@]}"; do
    "$root/tool" monkey --seed "$seed" --actions "$actions" --report-every "$actions" >"$work/$seed.log" 2>&1 &
    pids+=($!)
done
failed=0
for i in "${!seeds[@]}"; do
    if ! wait "${pids[$i]}"; then
        failed=1
        cat "$work/${seeds[$i]}.log" >&2
    fi
done
[ "$failed" -eq 0 ] || exit 1
echo "monkey: ${#seeds[@]} seeds of $actions actions passed"
