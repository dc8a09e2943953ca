#!/usr/bin/env bash
# Remakes the README's gallery, docs/gallery/*.png: each picture is the game's own --screenshot in a 1280x720 window,
# taken on a temporary data folder whose progress file this script writes so that the scene is in the state shown.
# The guest card, the guestbook and the result are reached by the self-playing hand, which holds still there
# (--hold-at). Each picture is then halved and reduced to 256 colours, to keep the gallery small.
#
# Needs a display (DISPLAY; for instance `Xvfb :57 -screen 0 2560x1440x24 &` and DISPLAY=:57), python3 and
# ImageMagick's convert. Usage: tools/gallery.sh [OUT_DIR]   (default docs/gallery)
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-docs/gallery}
mkdir -p "$out"
export ALSOFT_DRIVERS=${ALSOFT_DRIVERS:-null}

dotnet build src/desktop -c Release -v q -nologo >/dev/null
game=src/desktop/bin/Release/net10.0/Nokuru
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The progress file for a state: the shipped default record with the changes that state needs.
record() {
    python3 - "$1" <<'EOF'
import json, sys

state = sys.argv[1]
record = json.load(open("data/progress/UserData.json", encoding="utf-8"))
stages = record["stages"]
CAN_PLAY, CLOUD = 2, 1


def cleared(*ids):
    for i in ids:
        stages[i].update(isUnlocked=True, isPlayed=True, isCleared=True, stageBtnState=CAN_PLAY)


def collect(stage_id, n):
    for i, guest in enumerate(stages[stage_id]["charDic"]):
        guest["isGet"] = i < n


def place(stage_file, stage_id, keep):
    """Puts every item of the stage at its spot but those kept on the table; returns how many were put."""
    items = json.load(open(stage_file, encoding="utf-8"))["items"]
    spots = {item["name"]: item["pos"] for item in items}
    put = 0
    for entry in stages[stage_id]["itemDic"]:
        if entry["spriteName"] in keep:
            continue
        spot = spots[entry["spriteName"]]
        entry.update(isPut=True, localPos={"x": spot["x"], "y": spot["y"]})
        put += 1
    # A good run so far: mostly wonderful and beautiful drops, a heart in hand.
    record.update(putItemN=put, successItemN=put, _GameState_heartN=2,
                  scoreNs=[put * 5 // 10, put * 3 // 10, put - put * 5 // 10 - put * 3 // 10 - put // 10, put // 10])


record.update(isShowMapBtn=True, __progress=7)
record["_isReadStories"] = [True] * 4 + [False] * (len(record["_isReadStories"]) - 4)
cleared(0)
stages[1].update(stageBtnState=CAN_PLAY, isUnlocked=True, isPlayed=True)

stage_002 = json.load(open("data/stages/Stage_002.json", encoding="utf-8"))["items"]
with_guests = [item["name"] for item in stage_002 if item.get("chars")]
if state == "map":
    # The harbour cleared with too few guests: Acorn Wood waits under its cloud.
    cleared(1)
    collect(1, 7)
    stages[2]["stageBtnState"] = CLOUD
    record["_isReadStories"][4:6] = [True, True]
elif state == "guestbook":
    collect(1, 14)
elif state == "stage":
    # Half the harbour's items in place, with the guests they brought.
    collect(1, 12)
    place("data/stages/Stage_002.json", 1, {item["name"] for item in stage_002[len(stage_002) // 2:]})
elif state == "card":
    # Every guest collected, and the table keeps only items that bring one: the first placement shows a card.
    collect(1, len(stages[1]["charDic"]))
    place("data/stages/Stage_002.json", 1, set(with_guests[:3]))
elif state == "result":
    # The rating prompt asked once already, so that nothing stands over the result.
    record["isInAppReviewed"] = True
    collect(1, 6)
    place("data/stages/Stage_002.json", 1, {stage_002[-1]["name"]})
print(json.dumps(record, ensure_ascii=False))
EOF
}

# shot NAME STATE SCENE FRAMES [OPTION ...]: one picture of SCENE after FRAMES frames, on the progress of STATE.
shot() {
    local name=$1 state=$2 scene=$3 frames=$4
    shift 4
    local dir=$work/$name
    mkdir -p "$dir"
    record "$state" > "$dir/userData.json"
    "$game" --windowed 1280x720 --data-dir "$dir" --seed 7 --scene "$scene" --frames "$frames" --screenshot "$dir/shot.png" "$@"
    convert "$dir/shot.png" -resize 50% -dither FloydSteinberg -colors 256 "PNG8:$out/$name.png"
    echo "$out/$name.png: $(du -k "$out/$name.png" | cut -f1) KB"
}

shot title title Title 150
shot story title Story_002a 240
shot stage stage Stage_002 300
shot card card Stage_002 2400 --autoplay --hold-at card
shot map map Map 150
shot guestbook guestbook Map 600 --autoplay --hold-at guestbook
shot result result Stage_002 3000 --autoplay --hold-at result
du -ck "$out"/*.png | tail -1
