#!/usr/bin/env bash
# Remakes the app's sounds in src/guide/assets/sounds: two chimes, and four spoken lines in each language.
set -euo pipefail
source "$(dirname "$0")/common.sh"
install_missing ffmpeg espeak-ng

sounds=$root/src/guide/assets/sounds
mkdir -p "$sounds"

# Bit-exact output keeps a remade file the same as the committed one.
encode=(-ac 1 -c:a libvorbis -q:a 1 -fflags +bitexact -flags +bitexact -y)

# A filter graph for a chime: its length in seconds, how fast a note dies away, then each note as start:frequency.
# A note is a sine with two fainter overtones that fade sooner, and a few milliseconds of attack so that it does not click.
chime() {
    local length=$1 decay=$2 note age pitch wave=0
    for note in "${@:3}"; do
        age="max(t-${note%:*},0)"
        pitch="2*PI*${note#*:}*$age"
        wave+="+(1-exp(-400*$age))*exp(-$decay*$age)"
        wave+="*(sin($pitch)+0.3*exp(-5*$age)*sin(2*$pitch)+0.1*exp(-14*$age)*sin(4*$pitch))"
    done
    echo "aevalsrc='0.24*($wave)':s=22050:d=$length,areverse,afade=d=0.2,areverse"
}

declare -A chimes=(
    [Coin]=$(chime 0.8 7 0:1046.5 0.06:1318.5 0.12:2093)
    [Calibration]=$(chime 0.9 6 0:659.3 0.14:987.8)
    [StageStart]=$(chime 1.0 6 0:523.3 0.12:659.3 0.24:784)
    [EndPoint]=$(chime 1.1 6 0:784 0.1:659.3 0.2:784 0.32:1046.5)
    [LiftExit]=$(chime 1.1 5 0:880 0.28:698.5)
)

for name in Coin Calibration; do
    ffmpeg -nostdin -v error -filter_complex "${chimes[$name]}" "${encode[@]}" "$sounds/$name.ogg"
done

# The line starts while its chime is still ringing out.
while read -r name language line; do
    voice=${language/zh/cmn-latn-pinyin}
    espeak-ng -v "$voice+f3" -s 150 -a 90 --stdout "$line" |
        ffmpeg -v error -i pipe:0 -filter_complex \
            "${chimes[$name]},volume=0.6[chime];[0]lowpass=6500,adelay=650[line];[chime][line]amix=normalize=0" \
            "${encode[@]}" "$sounds/$name.$language.ogg"
done <<'LINES'
Calibration ru Местоположение определено.
Calibration en Your position has been found.
Calibration ar تَمَّ تَحْدِيدُ مَوْقِعِكَ.
Calibration zh ding4 wei4 cheng2 gong1.
Calibration cv Сирӗн вырӑна тупрӑмӑр.
Calibration hi आपका स्थान मिल गया है।
StageStart ru Начинается новый этап.
StageStart en A new stage begins.
StageStart ar بَدَأَتْ مَرْحَلَةٌ جَدِيدَة.
StageStart zh xin1 de5 jie1 duan4 kai1 shi3 le5.
StageStart cv Ҫӗнӗ тапхӑр пуҫланать.
StageStart hi नया चरण शुरू होता है।
EndPoint ru Вы на месте.
EndPoint en You have arrived.
EndPoint ar لَقَدْ وَصَلْتَ.
EndPoint zh nin2 yi3 dao4 da2 mu4 di4 di4.
EndPoint cv Эсир вырӑна ҫитрӗр.
EndPoint hi आप पहुँच गए हैं।
LiftExit ru Выйдите из лифта и наведите камеру на метку.
LiftExit en Leave the lift and scan a marker.
LiftExit ar اُخْرُجْ مِنَ المِصْعَدِ وَامْسَحِ العَلَامَة.
LiftExit zh qing3 zou3 chu1 dian4 ti1, sao3 miao2 biao1 ji4.
LiftExit cv Лифтран тухӑр та паллӑна сканерлӑр.
LiftExit hi लिफ़्ट से निकलें और मार्कर स्कैन करें।
LINES
