/*
 * Registers the wording of the stage HUD, its panels and the skill picker as English and Korean
 * pairs, with the English text as the key. Texts holding {0} are patterns filled in when shown,
 * while the retry price is written in at registration.
 */
namespace HatHero.Game;

/// <summary>The words of the stages: the HUD, the pause, death, revive, retry, ad and clear panels, the skill picker.</summary>
public static partial class UiText
{
    static void AddStage()
    {
        // Becomes part of two keys below, so code showing those lines must use this same constant.
        const int retry = RunPayout.RetryPower;

        Add("Kills", "처치");
        Add("Kills: {0}", "처치: {0}");
        Add("BOSS", "보스");
        Add("Time", "시간");
        Add("You have", "보유");

        Add("Paused", "일시 정지");
        Add("Resume", "계속하기");
        Add("Retry", "다시 하기");
        Add("Main menu", "메인 메뉴");

        Add("You fell!", "쓰러졌어요!");
        Add("Revive", "부활");
        Add("No ad ready", "광고 없음");
        Add("Watch ad", "광고 보기");
        // The tutorial swaps this line for its own hint while its retry is free.
        Add($"Revive for coins or an ad, retry for {retry} power, or leave with what you earned.",
            $"코인이나 광고로 부활하거나, 파워를 {retry} 써서 다시 하거나, 번 것을 챙겨 나가세요.");

        Add("Stage clear!", "스테이지 클리어!");
        Add("Score", "점수");
        Add("Save & exit", "저장 후 나가기");

        Add("Pay coins to get back up?", "코인을 내고 다시 일어날까요?");
        Add("Cancel", "취소");
        Add($"Spend {retry} stage power to try again?", $"스테이지 파워를 {retry} 써서 다시 할까요?");

        Add("Need power?", "파워가 필요해요?");
        Add("Watch an ad for more stage power.", "광고를 보고 스테이지 파워를 더 받으세요.");
        // A separate entry from the shorter "No ad ready" above; the wording must match exactly.
        Add("No ad ready right now", "지금은 광고가 없어요");
        Add("Back", "뒤로");
        Add("Not enough coins", "코인이 부족해요");
        Add("Not enough stage power", "스테이지 파워가 부족해요");

        // The skill picker: what each kind does, and the skills' figures.
        Add("Follows you, hits harder", "따라다니며 더 세게 때려요");
        Add("Nothing can hurt you", "어떤 공격도 통하지 않아요");
        Add("Hurts all it touches", "닿는 적 모두에게 피해");
        Add("No skill of this kind yet", "아직 이 종류의 스킬이 없어요");
        // English needs its own singular; 3 charges come from the pattern below, as "3 charges" or
        // "3회".
        Add("1 charge", "1회");
        Add("{0} charges", "{0}회");
        Add("+{0} damage", "피해 +{0}");
        Add("Unhurtable", "무적");
        Add("Touch, +{0}", "접촉 피해 +{0}");
        Add("Touch damage", "접촉 피해");
        // Joins two lines: "Unhurtable", 8 and "1 charge" would give "Unhurtable", then "8 s, 1
        // charge".
        Add("{0}\n{1} s, {2}", "{0}\n{1}초, {2}");
    }
}
