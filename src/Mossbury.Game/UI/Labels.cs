/*
 * Looks up the interface's fixed texts by key and gives them in the player's language. Each
 * property passes its key to Get, which finds the entry in the text table, asks GameHelper for the
 * system language and lets LanguageCode.Pick choose one of the three translations. An unknown key,
 * or a null from Pick, ends as the empty string, so a misspelt key shows as a blank label and
 * raises no error. Keys are matched by exact case. The table is filled once, when the class is
 * first used, and is only read by the code here.
 */
using Mossbury.Game.Data;

namespace Mossbury.Game.UI;

/// <summary>
/// The interface's own labels (settings, dialogs, the tutorial's buttons), keyed like <see cref="Localized"/>, in each
/// of the game's languages. The properties give the label in the current language.
/// </summary>
public static class Labels
{
    /// <summary>Label key, then language code, then the label.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> text = new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["settings"] = Texts("설정", "Settings", "設定"),
        ["music"] = Texts("음악", "Music", "音楽"),
        ["tracks"] = Texts("들을 곡", "Tracks", "流す曲"),
        ["sound_effects"] = Texts("효과음", "Sound effects", "効果音"),
        ["vibration"] = Texts("진동", "Vibration", "振動"),
        ["landscape"] = Texts("가로 화면으로 칠하기", "Paint in landscape", "横向きで塗る"),
        ["minimap"] = Texts("미니맵", "Mini-map", "ミニマップ"),
        ["dark_mode"] = Texts("다크 모드", "Dark mode", "ダークモード"),
        ["color_highlight"] = Texts("고른 색의 칸 강조", "Highlight the colour's cells", "選んだ色のマスを強調"),
        ["drag"] = Texts("왼쪽 버튼·한 손가락으로 끌면", "Left button or one finger drag", "左ボタン・一本指のドラッグ"),
        ["drag_moves"] = Texts("이동", "Moves", "移動"),
        ["drag_paints"] = Texts("칠하기", "Paints", "塗る"),
        ["drag_note"] = Texts(
            "‘이동’일 때는 잠깐 누르고 있다가 끌면 칠해져요. 오른쪽 버튼이나 두 손가락으로 끌면 언제나 그림이 움직여요.",
            "With Moves, hold a moment before you drag to paint. The right button or two fingers always move the picture.",
            "「移動」のときは、少し押したままにしてからドラッグすると塗れます。右ボタンや二本指のドラッグでは、いつでも絵が動きます。"),
        ["palette_side"] = Texts("가로 화면의 팔레트", "Palette in landscape", "横向きのパレット"),
        ["left"] = Texts("왼쪽", "Left", "左"),
        ["right"] = Texts("오른쪽", "Right", "右"),
        ["house_tag"] = Texts("모스베리 언덕에서", "From Mossbury’s hill", "モスベリーの丘から"),
        ["house_town_title"] = Texts("모스베리", "Mossbury", "モスベリー"),
        ["house_town_note"] = Texts("색을 기다리는 작은 마을", "A small town waiting for its colours", "色を待っている小さな町"),
        ["house_waiting_1"] = Texts("유리 온실에서 기다려요", "Waiting in the Glasshouse", "ガラスの温室で待っています"),
        ["house_waiting_2"] = Texts("찻집에서 기다려요", "Waiting in the Tea Room", "喫茶室で待っています"),
        ["house_waiting_3"] = Texts("장난감 극장에서 기다려요", "Waiting in the Toy Theatre", "おもちゃの劇場で待っています"),
        ["house_waiting_4"] = Texts("나룻배 창고에서 기다려요", "Waiting in the Boathouse", "舟小屋で待っています"),
        ["house_waiting_5"] = Texts("천문대에서 기다려요", "Waiting in the Observatory", "天文台で待っています"),
        ["house_waiting_6"] = Texts("달에서 기다려요", "Waiting on the Moon", "月で待っています"),
        ["house_reward_in"] = Texts("{0}초 뒤에 보상", "Reward in {0}", "あと{0}秒でごほうび"),
        ["house_reward_earned"] = Texts("보상을 받았어요", "Reward earned", "ごほうびをもらいました"),
        ["house_skip"] = Texts("건너뛰기 (보상 없음)", "Skip, no reward", "スキップ（ごほうびなし）"),
        ["house_collect"] = Texts("받기", "Collect", "受け取る"),
        ["thanks_for_rating"] = Texts("고마워요! 모스베리에 큰 힘이 돼요.", "Thank you! That means a lot to Mossbury.", "ありがとう！モスベリーの大きな励みになります。"),
        ["cloud_title"] = Texts("클라우드 저장", "Cloud save", "クラウド保存"),
        ["cloud_text"] = Texts("진행 상황을 클라우드 폴더에 저장하고, 다른 컴퓨터에서 불러오세요.", "Save your progress to the cloud folder, and load it on another computer.", "進み具合をクラウドフォルダに保存して、別のパソコンで読み込めます。"),
        ["cloud_upload"] = Texts("저장하기", "Save", "保存する"),
        ["cloud_download"] = Texts("불러오기", "Load", "読み込む"),
        ["cloud_note"] = Texts("불러오면 이 컴퓨터의 진행 상황이 바뀌어요.", "Loading replaces the progress on this computer.", "読み込むと、このパソコンの進み具合が置き換わります。"),
        ["review_title"] = Texts("모스베리가 마음에 드세요?", "Enjoying Mossbury?", "モスベリーを楽しんでいますか？"),
        ["review_text"] = Texts("스토어에 남겨 주신 한마디가 마을에 새 화가를 데려와요.", "A few words in the store help the town find new painters.", "ストアでのひとことが、町に新しい絵描きを連れてきます。"),
        ["later"] = Texts("나중에", "Later", "あとで"),
        ["quit_question"] = Texts("오늘은 여기까지 할까요?", "Stop painting for today?", "今日はここまでにしますか？"),
        ["rate"] = Texts("평가하기", "Rate", "評価する"),
        ["quit"] = Texts("끝내기", "Quit", "終了"),
        ["paused"] = Texts("잠깐 쉬어요", "Paused", "ひと休み"),
        ["start_over"] = Texts("처음부터", "Start over", "最初から"),
        ["leave"] = Texts("나가기", "Leave", "やめる"),
        ["how_to_paint"] = Texts("칠하는 방법", "How to paint", "塗りかた"),
        ["next"] = Texts("다음", "Next", "次へ"),
        ["start_painting"] = Texts("칠하러 가기", "Start painting", "塗りはじめる"),
        ["chapter_number"] = Texts("{0}장", "Chapter {0}", "第{0}章"),
        ["no_paint_title"] = Texts("물감통이 비었어요", "The paint pots are empty", "絵の具がなくなりました"),
        ["no_paint_body"] = Texts(
            "짧은 영상을 보면 물감 5통을 더 받아요. 물감은 누른 칸과 이어진 같은 색을 한 번에 칠해요.",
            "Watch a short video for 5 more pots. Each pot fills a whole patch of the colour you tap.",
            "短い動画を見ると、絵の具があと5つもらえます。絵の具は、タップしたマスとつながった同じ色をまとめて塗ります。"),
        ["no_hint_title"] = Texts("힌트가 다 떨어졌어요", "Out of hints", "ヒントがなくなりました"),
        ["no_hint_body"] = Texts(
            "짧은 영상을 보면 팀블이 힌트 10개를 더 찾아 줘요.",
            "Watch a short video and Thimble will sniff out 10 more.",
            "短い動画を見ると、シンブルがヒントをあと10個見つけてくれます。"),
        ["watch_video"] = Texts("영상 보기", "Watch video", "動画を見る"),
        ["back"] = Texts("돌아가기", "Back", "もどる"),
        ["paint_again"] = Texts("다시 칠하기", "Paint again", "もう一度塗る"),
        ["save_picture"] = Texts("저장", "Save", "保存"),
        ["share"] = Texts("공유", "Share", "共有"),
        ["replay_question"] = Texts("이 그림을 처음부터 다시 칠할까요?", "Paint this picture again from blank?", "この絵を塗りなおしますか？"),
        ["replay_note"] = Texts("칠한 색은 모두 지워져요.", "All its colours will be cleared.", "塗った色はすべて消えます。"),
        ["keep_it"] = Texts("그대로 두기", "Keep it", "このままにする"),
        ["copy_picture"] = Texts("그림 복사", "Copy picture", "絵をコピー"),
        ["open_in_viewer"] = Texts("뷰어로 열기", "Open in viewer", "ビューアで開く"),
        ["picture_copied"] = Texts("그림을 복사했어요. 원하는 곳에 붙여 넣으세요.", "Picture copied: paste it where you like.", "絵をコピーしました。好きなところに貼りつけてください。"),
    };

    /// <summary>
    /// Worked out on each read and not stored, as are the other label properties, so a read after a
    /// language change gives the new language. A control that was handed the string earlier keeps
    /// the old text until it is assigned again.
    /// </summary>
    public static string Settings => Get("settings");

    public static string Music => Get("music");

    public static string Tracks => Get("tracks");

    public static string SoundEffects => Get("sound_effects");

    public static string Vibration => Get("vibration");

    public static string Landscape => Get("landscape");

    public static string Minimap => Get("minimap");

    public static string DarkMode => Get("dark_mode");

    public static string ColorHighlight => Get("color_highlight");

    /// <summary>
    /// The opening half of a phrase that DragMoves or DragPaints completes: "Left button or one
    /// finger drag", then "Moves" or "Paints". A rewording has to read well with both endings in
    /// all three languages.
    /// </summary>
    public static string Drag => Get("drag");

    public static string DragMoves => Get("drag_moves");

    public static string DragPaints => Get("drag_paints");

    /// <summary>
    /// Quotes the DragMoves label inside its own sentence, as ‘이동’, Moves and 「移動」. The quotation
    /// is typed out and not filled in from the table, so renaming "drag_moves" means changing this
    /// text too, or the note refers to a choice the player can't find.
    /// </summary>
    public static string DragNote => Get("drag_note");

    public static string PaletteSide => Get("palette_side");

    public static string Left => Get("left");

    public static string Right => Get("right");

    public static string HouseTag => Get("house_tag");

    public static string HouseTownTitle => Get("house_town_title");

    /// <summary>
    /// Also what HouseWaitingIn returns for any negative index, not just -1. From 0 up that method
    /// adds one to form the key: index 0 reads "house_waiting_1" and index 5 reads
    /// "house_waiting_6". Index 6 has no entry, so it gives the empty string. A further house needs
    /// its own numbered row in the table, but no new property.
    /// </summary>
    public static string HouseTownNote => Get("house_town_note");

    /// <summary>
    /// A format pattern, not finished text: the caller has to replace {0} with the number of
    /// seconds. With 5 the English becomes "Reward in 5" and the Korean "5초 뒤에 보상". The Korean and
    /// Japanese rows carry the word for seconds themselves, so the value passed in should be the
    /// bare number, without a unit. ChapterNumber is a pattern of the same kind.
    /// </summary>
    public static string HouseRewardIn => Get("house_reward_in");

    public static string HouseRewardEarned => Get("house_reward_earned");

    public static string HouseSkip => Get("house_skip");

    public static string HouseCollect => Get("house_collect");

    public static string ThanksForRating => Get("thanks_for_rating");

    public static string CloudTitle => Get("cloud_title");

    public static string CloudText => Get("cloud_text");

    /// <summary>
    /// Reads "Save" in English, just like SavePicture, but the Korean and Japanese words differ
    /// between the two (저장하기 and 저장, 保存する and 保存). The keys therefore can't be merged on the
    /// strength of the English text.
    /// </summary>
    public static string CloudUpload => Get("cloud_upload");

    public static string CloudDownload => Get("cloud_download");

    public static string CloudNote => Get("cloud_note");

    public static string ReviewTitle => Get("review_title");

    public static string ReviewText => Get("review_text");

    public static string Later => Get("later");

    /// <summary>Where a house card's picture waits: its chapter's house, 0 to 5; the town's own line for -1.</summary>
    public static string HouseWaitingIn(int chapterIdx) =>
        chapterIdx < 0 ? HouseTownNote : Get(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"house_waiting_{chapterIdx + 1}"));

    public static string QuitQuestion => Get("quit_question");

    public static string Rate => Get("rate");

    public static string Quit => Get("quit");

    public static string Paused => Get("paused");

    public static string StartOver => Get("start_over");

    public static string Leave => Get("leave");

    public static string HowToPaint => Get("how_to_paint");

    public static string Next => Get("next");

    public static string StartPainting => Get("start_painting");

    public static string Back => Get("back");

    public static string PaintAgain => Get("paint_again");

    public static string SavePicture => Get("save_picture");

    public static string Share => Get("share");

    /// <summary>
    /// Asks only about starting from blank; that the colours are lost is said by ReplayNote alone.
    /// A dialog that shows the question without the note leaves out that warning.
    /// </summary>
    public static string ReplayQuestion => Get("replay_question");

    public static string ReplayNote => Get("replay_note");

    public static string KeepIt => Get("keep_it");

    public static string CopyPicture => Get("copy_picture");

    public static string OpenInViewer => Get("open_in_viewer");

    public static string PictureCopied => Get("picture_copied");

    /// <summary>A chapter by its number, as the picture book's header names it: "Chapter {0}".</summary>
    public static string ChapterNumber => Get("chapter_number");

    public static string NoPaintTitle => Get("no_paint_title");

    /// <summary>
    /// The 5 pots are written into each translation and not formatted in. If the reward changes,
    /// all three texts have to be edited by hand, as nothing here ties them to the amount that is
    /// granted.
    /// </summary>
    public static string NoPaintBody => Get("no_paint_body");

    public static string NoHintTitle => Get("no_hint_title");

    /// <summary>
    /// Holds its amount, 10 hints, as literal text in the three languages, under the same rule as
    /// NoPaintBody.
    /// </summary>
    public static string NoHintBody => Get("no_hint_body");

    public static string WatchVideo => Get("watch_video");

    /// <summary>The label in the current language; the empty text for a key that is not in the table.</summary>
    public static string Get(string key) =>
        text.TryGetValue(key, out var texts) ? LanguageCode.Pick(texts, GameHelper.GetSystemLanguage()) ?? "" : "";

    /// <summary>
    /// Builds one row of the table. The arguments go by position, Korean, English, Japanese, and
    /// all are strings, so two swapped texts still compile and simply appear under the wrong
    /// language. A fourth language needs a parameter and an entry here, and a text in each row. The
    /// table sets its rows through the indexer, so a key written twice raises no error: the later
    /// row replaces the earlier one.
    /// </summary>
    private static Dictionary<string, string> Texts(string korean, string english, string japanese) => new()
    {
        [LanguageCode.Korean] = korean,
        [LanguageCode.English] = english,
        [LanguageCode.Japanese] = japanese,
    };
}
