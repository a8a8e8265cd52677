#!/bin/bash
# cpu.sh PID SECONDS -> percent of one core used by PID over SECONDS
pid=$1; s=$2; tck=$(getconf CLK_TCK)
a=$(awk '{print $14+$15}' /proc/$pid/stat); sleep $s; b=$(awk '{print $14+$15}' /proc/$pid/stat)
awk -v a=$a -v b=$b -v s=$s -v t=$tck 'BEGIN{printf "%.1f\n", (b-a)/t/s*100}'
