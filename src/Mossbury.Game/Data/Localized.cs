/*
 * Holds a fixed table of messages, built once when the class is first used, and looks one up for
 * the language the game runs in. GetString finds the key's row, hands it to LanguageCode.Pick with
 * the code from GameHelper.GetSystemLanguage, and turns a missing key or a null pick into the
 * empty text, so a mistyped key shows as a blank message and not as an exception. Rows are set
 * through the indexer, so a key entered twice would silently keep the later row. Messages with {0}
 * come back unformatted: the caller must fill in the number, as in "Palette {0} completed" with 3
 * giving "Palette 3 completed".
 */
namespace Mossbury.Game.Data;

/// <summary>The game's short messages, mostly shown as toasts, in each of its languages.</summary>
public static class Localized
{
    /// <summary>Message key, then language code, then the message.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> text = new Dictionary<string, IReadOnlyDictionary<string, string>>
    {
        ["please_choose_a_color_from_pallet"] = Texts("팔레트에서 컬러를 선택해 주세요.", "Please choose a color from the pallet.", "パレットでカラーを選んでください。"),
        ["painted_all_pieces"] = Texts("모든 조각을 색칠 했습니다.", "I painted all the pieces.", "すべてのコマを色を塗りました。"),
        ["screenshot_save_to_album"] = Texts("스크린샷이 앨범에 저장되었습니다.", "Screenshot saved to album.", "スクリーンショットをアルバムに保存しました。"),
        ["please_set_permissions"] = Texts("저장공간 사용 권한 설정을 해주세요.", "Please set storage usage permissions", "ストレージ使用許可を設定してください"),
        ["please_set_permissions_in_settings"] = Texts("설정에서 저장공간 권한 사용을 설정해주세요.", "Please set the Enable Storage Permissions in Settings.", "'設定'で'ストレージ権限を有効にする'を設定してください。"),
        ["instagram_app_is_not_installed"] = Texts("인스타그램 앱이 설치되어 있지 않습니다.", "Instagram app is not installed.", "インスタグラムアプリが設置されていません。"),
        ["saved"] = Texts("저장 되었습니다.", "Saved", "保存されました。"),
        ["please_check_the_network_status"] = Texts("네트워크 상태를 확인해주세요.", "Please check the network status.", "ネットワークの状態を確認してください。"),
        ["data_has_been_loaded"] = Texts("데이터를 불러 왔습니다.", "Data has been loaded.", "データを呼んできました。"),
        ["data_has_already_loaded_from_the_server"] = Texts("이미 서버로부터 데이터를 불러왔습니다.", "Data has already been loaded from the server.", "既にサーバからデータを読み込んできました。"),
        ["there_is_no_saved_data"] = Texts("저장한 데이터가 없습니다.", "There is no saved data.", "保存したデータがありません。"),
        ["ok"] = Texts("확인", "Ok", "OK"),
        ["cancel"] = Texts("취소", "Cancel", "キャンセル"),
        ["please_try_again"] = Texts("다시 시도해 주세요.", "Please try again.", "もう一度試してください。"),
        ["the data is corrupted"] = Texts("데이터가 손상 되었습니다.", "The data is corrupted.", "データが破損している。"),
        ["completed_palette_button"] = Texts("{0}번 팔레트 완성", "Palette {0} completed", "{0}番パレット完成"),
        ["reset_completed"] = Texts("초기화가 완료되었습니다.", "Reset completed.", "リセットが完了しました。"),
        ["no_video_available"] = Texts("시청 가능한 비디오가 없습니다. 잠시후 다시 시도해주세요.", "No video available. Please try again later.", "ビデオがありません。 後でやり直してください。"),
        ["auto_check_on"] = Texts("초급자에게 유용한 기능입니다. 정답 및 오답을 알려줍니다.", "This is useful for beginners. It show you the correct answer and incorrect answer.", "これは初心者に役立ちます。 正解と不正解を表示します。"),
        ["auto_check_off"] = Texts("피크로스 매니아시군요. 에러체크를 하지 않으며 맵의 컬러는 흑백으로 처리 됩니다.", "You're a picros enthusiast. No error checking and the map color is processed in black and white.", "あなたはピクロスマニアです。エラーチェックをせず、黒と白の処理されます。"),
        ["all_stages_must_be_cleared_to_unlock"] = Texts("모든 스테이지를 클리어해야 잠금이 풀립니다.", "All stages must be cleared to unlock.", "すべてのステージをクリアしなければロックを解除します。"),
        ["no_more_hint"] = Texts("힌트를 더 이상 찾을 수 없습니다.", "Can't find a hint anymore.", "ヒントをこれ以上見つけることができません。"),
        ["the_map_was_saved_with_auto_check_off"] = Texts("오토체크를 OFF 한 상태에서 저장하셨던 맵이어서 틀렸던 곳이 5군데를 넘은 상태입니다. 퍼즐을 완성하려면 자동 체크를 끄거나 현재 상태에서 풀어주세요.", "The map was saved with auto check turned off, so there are more than 5 wrong places. To complete the puzzle, turn off auto-check or solve it in its current state.", "オートチェックをOFFにした状態で保存されたのマップなので間違っていたところが、5カ所を超えた状態です。 パズルを完成するには、自動チェックを切るか、現在の状態で解いてください。"),
        ["icloud_is_not_available"] = Texts("아이클라우드를 사용할 수 없습니다.", "iCloud is not available.", "iCloudは利用できません。"),
        ["icloud_no_saved_check_storage"] = Texts("아이클라우드에 저장할 수 없습니다. 저장 공간을 확인해주세요.", "Can't save it to iCloud. Check the storage space.", "iCloudに保存できません。 ストレージスペースをご確認ください。"),
        ["prologue"] = Texts("프롤로그", "Prologue", "プロローグ"),
        ["coming_soon_chapter"] = Texts("챕터 {0}가 곧 출시됩니다.", "Chapter {0} is coming soon.", "チャプター{0}がまもなくリリースされます。"),
        ["coming_soon"] = Texts("준비중 입니다.", "Coming soon.", "準備中です。"),
        ["google_login_fail"] = Texts("구글 로그인 실패", "Google login failed", "Googleログインに失敗"),
        ["failed_to_save"] = Texts("저장 실패", "Failed to Save", "保存に失敗しました"),
        ["failed_to_load"] = Texts("불러오기 실패", "Failed to load", "ロードに失敗しました"),
        ["load_success"] = Texts("불러오기를 성공했습니다. 앱을 재시작 해주세요.", "Loaded successfully. Restart the app.", "正常にロードされました。 アプリケーションを再起動します。"),
        ["save_success"] = Texts("저장을 성공했습니다.", "Saved successfully", "正常に保存されました。"),
        ["image_download_success"] = Texts("사진이 저장되었습니다.", "Picture has been saved.", "画像が保存されました。"),
        ["noncompleted_book_image_down"] = Texts("다운 받을 그림이 없습니다.", "There are no pictures to download.", "ダウンロードする画像はありません。"),
        ["noncompleted_book_image_share"] = Texts("공유할 그림이 없습니다.", "There are no pictures to share.", "共有する画像はありません。"),
        ["gallery_permission_denied"] = Texts("설정에서 저장공간 권한 사용을 허용해주세요.", "Please allow the use of storage permissions in the settings.", "設定で保存スペース権限の使用を許可してください。"),
        ["complete_will_be_unlocked"] = Texts("나머지 그림을 다 완성하면 잠금이 풀립니다.", "When you complete the rest of the picture, it will be unlocked.", "残りの絵を完成させるとロックが解除されます。"),
        ["fail"] = Texts("실패했습니다.", "Failed.", "失敗しました。"),
    };

    /// <summary>The message in the current language; the empty text for a key that is not in the table.</summary>
    /// <remarks>Keys are compared exactly: "the data is corrupted" has spaces where the others have underscores.</remarks>
    public static string GetString(string key) =>
        text.TryGetValue(key, out var texts) ? LanguageCode.Pick(texts, GameHelper.GetSystemLanguage()) ?? "" : "";

    /// <summary>
    /// Builds one row of the table, from language code to message. The three arguments are told
    /// apart by position alone, so two swapped texts still compile and show in the wrong language:
    /// for "ok" the second argument "Ok" lands under LanguageCode.English and the third, "OK",
    /// under LanguageCode.Japanese. A placeholder such as {0} has to appear in all three texts,
    /// since the caller formats whichever one is picked. Another language needs a parameter and an
    /// entry here and a further text in each call above, and it runs while the static table is
    /// being initialised.
    /// </summary>
    private static Dictionary<string, string> Texts(string korean, string english, string japanese) => new()
    {
        [LanguageCode.Korean] = korean,
        [LanguageCode.English] = english,
        [LanguageCode.Japanese] = japanese,
    };
}
