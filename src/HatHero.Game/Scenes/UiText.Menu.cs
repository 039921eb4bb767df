/*
 * Registers the main menu's wording, pairing each English text with its Korean, or marking it with
 * Same when both languages show it alike. The English text doubles as the key: UiKit.Label passes
 * what it shows to UiText.Follow, so a label follows the language only if its text matches an
 * entry here. Changing an English wording therefore means changing it where it is shown too.
 * AddMenu is private and runs only when called from inside UiText.
 */
namespace HatHero.Game;

/// <summary>The words of the main menu: status, buttons, stage books, panels, popups and notices.</summary>
public static partial class UiText
{
    static void AddMenu()
    {
        // Written into the texts below while they are registered, so the number becomes part of
        // the key. Code showing such a line has to build it from the same constant, or the text
        // will not match its entry.
        const int cost = StageBookCore.StartCost;

        // Status and main buttons.
        Same("Lv");
        // An abbreviation kept in Latin letters in Korean too, like "Lv".
        Same("EXP");
        Add("next +1 in", "다음 +1까지");
        Add("Attack", "공격력");
        Add("Health", "체력");
        Add("Hat attack", "모자 공격력");
        Add("Move", "이동");
        Add("Throw attack", "투척 공격력");
        Add("PLAY", "플레이");
        // An entry of its own beside "Choose a stage" below, which differs by its capital; the
        // Korean is the same for both.
        Add("choose a stage", "스테이지 선택");
        Add("Equipment", "장비");
        Add("Coin store", "코인 상점");
        Add("Hat collection", "모자 컬렉션");

        // The character's lines.
        Add("Ready when you are!", "준비되면 언제든 가요!");
        Add("Nice hat, right?", "모자 멋지죠?");
        // Both strings are interpolated, so the English and the Korean quote the same price.
        Add($"{cost} power a stage. Worth it.", $"스테이지마다 파워 {cost}. 그럴 가치가 있죠.");
        Add("Stars open new stages!", "별을 모으면 새 스테이지가 열려요!");
        Add("Parry while falling!", "떨어지면서 패링!");

        // The stage books.
        Add("Choose a stage", "스테이지 선택");
        Add("Hard mode", "하드 모드");
        Add("Normal mode", "노멀 모드");
        Add($"Not enough stage power: {cost} are needed.", $"스테이지 파워가 부족해요. {cost}만큼 필요해요.");
        // States the unlocking rules in words: clearing opens the next stages, three stars open
        // the hard twin. If those rules change, this text and the hard mode's below must change
        // with them.
        Add("Start with the tutorial, then fight through the stages in order. Clearing a stage opens the next ones; three stars on a stage open its hard twin.",
            "튜토리얼부터 시작해서 스테이지를 차례로 싸워 나가세요. 스테이지를 클리어하면 다음 스테이지가 열리고, 별 세 개를 받으면 그 스테이지의 하드 모드가 열려요.");
        Add("The same places at night, with tougher waves and bosses. Each hard stage opens when its normal stage has three stars.",
            "같은 곳을 밤에, 더 센 몬스터와 보스를 상대로 싸워요. 하드 스테이지는 노멀 스테이지에서 별 세 개를 받으면 열려요.");
        Add("OK", "확인");
        Add("Tutorial", "튜토리얼");
        Add("A meadow at dawn: learn to run, jump, throw and parry.", "새벽의 풀밭: 달리기, 점프, 던지기, 패링을 배워요.");
        Add("Stage 1: Green Hills", "스테이지 1: 초록 언덕");
        Add("Bright hills and the first waves of monsters.", "밝은 언덕과 첫 몬스터 무리.");
        Add("Stage 2: Forest", "스테이지 2: 숲");
        Add("Deep woods where more monsters hide.", "더 많은 몬스터가 숨어 있는 깊은 숲.");
        Add("Stage 3: Open Sky", "스테이지 3: 탁 트인 하늘");
        Add("Take wing over the clouds.", "구름 위로 날아올라요.");
        Add("Stage 4: Canyon", "스테이지 4: 협곡");
        Add("A rocky canyon at dusk.", "해 질 녘의 바위 협곡.");
        Add("Stage 5: Dark Castle", "스테이지 5: 어둠의 성");
        Add("The castle of the last boss.", "마지막 보스가 사는 성.");
        Add("Secret stage", "비밀 스테이지");
        Add("Nobody knows what lies here yet.", "여기에 무엇이 있는지 아직 아무도 몰라요.");
        Add("Hard 1: Hills at Night", "하드 1: 밤의 언덕");
        Add("The hills again, darker and fiercer.", "다시 찾은 언덕, 더 어둡고 더 사나워요.");
        Add("Hard 2: Forest at Night", "하드 2: 밤의 숲");
        Add("The woods by a red moon.", "붉은 달빛 아래의 숲.");
        Add("Hard 3: Night Sky", "하드 3: 밤하늘");
        Add("Fly through the night.", "밤하늘을 가로질러 날아요.");
        Add("Hard 4: Canyon at Night", "하드 4: 밤의 협곡");
        Add("The canyon under a red sky.", "붉은 하늘 아래의 협곡.");
        Add("Hard 5: Castle at Night", "하드 5: 밤의 성");
        Add("The castle's hardest fight.", "성에서 가장 힘든 싸움.");
        Add("Secret hard stage", "비밀 하드 스테이지");
        Add("World map", "월드 맵");
        Add("Night map", "밤의 지도");
        // The tutorial's mark, the same letter in both languages; the newcomer's hint further down
        // points to it as "(T)".
        Same("T");
        Add("boss beaten", "보스 처치");
        Add("three stars", "별 세 개");
        Add("locked", "잠김");
        Add("Play this stage", "이 스테이지 플레이");
        Add("Ready?", "준비됐나요?");
        Add($"Starting costs {cost} stage power.", $"시작할 때 스테이지 파워를 {cost} 써요.");
        Add("Start", "시작");
        Add("New here? Start with the tutorial (T)!", "처음인가요? 튜토리얼(T)부터 시작하세요!");
        Add("Need power? Watch an ad.", "파워가 필요해요? 광고를 보세요.");

        // The equipment menu.
        Add("Hats", "모자");
        Add("Hand items", "손 아이템");
        Add("Skills", "스킬");
        Add("Upgrade", "강화");

        // Power, settings, data reset, attack power.
        Add("More stage power", "스테이지 파워 충전");
        Add("Watch a short ad to refill stage power.", "짧은 광고를 보고 스테이지 파워를 채우세요.");
        Add("Close", "닫기");
        Add("Reset all data?", "모든 데이터를 초기화할까요?");
        Add("Coins, levels, hats and stars are all lost. This cannot be undone.", "코인, 레벨, 모자, 별이 모두 사라져요. 되돌릴 수 없어요.");
        Add("Reset", "초기화");
        // Shares its Korean with "Attack" above. That does no harm, because entries are found by
        // their English text.
        Add("Attack power", "공격력");
        Add("Hat", "모자");
        Add("Throw", "투척");
        Add("Collections", "컬렉션");
        Add("Level", "레벨");
        Add("Total", "합계");

        // Notices.
        Add("The store is not there yet.", "상점은 아직 없어요.");
        Add("No ad is ready right now.", "지금은 준비된 광고가 없어요.");
        // Not interpolated, unlike the price texts: {0} stays in the entry and is filled in when
        // the notice is shown. The Korean writes 은(는) because the right particle depends on
        // whether the inserted name ends in a consonant.
        Add("The {0} is not there yet.", "{0}은(는) 아직 없어요.");
        // Lower case so that it can stand inside a sentence, as in "The hat collection is not
        // there yet."; the button's capitalised text is a separate entry.
        Add("hat collection", "모자 컬렉션");
        Add("Stage \"{0}\" is not there yet: it costs nothing.", "스테이지 \"{0}\"은(는) 아직 없어요. 파워는 들지 않아요.");
        Add("This stage is still locked: pick an open one.", "아직 잠긴 스테이지예요. 열린 스테이지를 골라 주세요.");
    }
}
