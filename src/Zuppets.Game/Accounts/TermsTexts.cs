/*
 * Keeps both texts as constants, a Korean and an English one of each, with line breaks written
 * into the strings. The two languages carry the same five numbered points in the same order, so a
 * change to one belongs in the other as well.
 */
namespace Zuppets.Game.Accounts;

/// <summary>The terms of use and the privacy policy, in Korean and English, as a parent can read them.</summary>
public static class TermsTexts
{
    /// <summary>
    /// Point 4 describes what StartResign sets going and point 2 what linkage and the cloud save
    /// offer, so these words have to follow any change to those flows.
    /// </summary>
    public const string TermsKR =
        "주펫은 어린이가 즐겁게 놀 수 있도록 만든 게임이에요.\n\n" +
        "1. 게임은 무료로 즐길 수 있어요. 게임 속 골드와 아이템은 게임 안에서만 쓸 수 있어요.\n" +
        "2. 게임 기록은 이 기기에 저장돼요. 계정을 연결하면 클라우드에도 보관할 수 있어요.\n" +
        "3. 게스트로 시작하면 기기를 바꾸거나 앱을 지울 때 기록이 사라질 수 있어요.\n" +
        "4. 계정 삭제를 하면 이 기기와 클라우드의 기록이 모두 지워지고 되돌릴 수 없어요.\n" +
        "5. 보호자는 언제든지 설정에서 로그아웃하거나 계정을 삭제할 수 있어요.";

    public const string TermsEN =
        "Zuppets is a game made for children to play and enjoy.\n\n" +
        "1. The game is free to play. Gold and items can only be used inside the game.\n" +
        "2. Progress is saved on this device. With a linked account it can also be kept in the cloud.\n" +
        "3. Guest progress may be lost when the device changes or the app is removed.\n" +
        "4. Deleting the account erases the progress on this device and in the cloud, for good.\n" +
        "5. A parent can sign out or delete the account at any time in the settings.";

    /// <summary>
    /// Point 5 repeats the promise of point 4 in the terms, that deleting an account erases the
    /// saved progress; the two must keep agreeing.
    /// </summary>
    public const string PrivacyKR =
        "주펫은 어린이의 개인정보를 소중히 지켜요.\n\n" +
        "1. 이름, 사진, 위치, 연락처를 묻거나 모으지 않아요.\n" +
        "2. 게임 기록을 저장하려고 계정의 사용자 번호만 써요.\n" +
        "3. 광고 식별자를 읽지 않고, 카메라나 저장소 권한을 요청하지 않아요.\n" +
        "4. 클라우드에는 암호화된 게임 기록만 보관해요.\n" +
        "5. 계정을 삭제하면 저장된 게임 기록을 모두 지워요.";

    public const string PrivacyEN =
        "Zuppets takes good care of a child's privacy.\n\n" +
        "1. The game never asks for or collects names, photos, locations or contacts.\n" +
        "2. Only the account's user number is used, to keep the progress.\n" +
        "3. No advertising id is read, and no camera or storage permission is asked for.\n" +
        "4. Only the encrypted progress is kept in the cloud.\n" +
        "5. Deleting the account removes every saved game.";
}
