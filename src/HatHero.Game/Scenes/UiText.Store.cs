/*
 * Registers the words of the equipment pages, the hat collection and the coin store as English and
 * Korean pairs, keyed by the English text. Plain names and sentences are shown as they stand;
 * lines with numbered placeholders are patterns that receive an item's figures when shown.
 * AddStore covers only the words not already entered for the menu, such as "Upgrade" and "Attack",
 * which these pages can share.
 */
namespace HatHero.Game;

/// <summary>The words of the equipment pages, the hat collection and the coin store: items, their lines and figures.</summary>
public static partial class UiText
{
    static void AddStore()
    {
        // Hats, hand items and skills by their shown names.
        Add("Ball cap", "야구 모자");
        // A name here must equal the item's shown name letter for letter, since that name is the
        // key. Renaming an item means changing its entry as well.
        Add("Hood", "후드");
        Add("Pot", "냄비");
        Add("Bandana", "반다나");
        Add("Star helm", "별 투구");
        Add("Beanie", "비니");
        Add("Teacup", "찻잔");
        Add("Grad cap", "학사모");
        Add("Batting helmet", "타자 헬멧");
        Add("Hard hat", "안전모");
        Add("Chicken", "닭");
        Add("Skull", "해골");
        Add("Paper bag", "종이봉투");
        Add("Banana peel", "바나나 껍질");
        Add("Bucket", "양동이");
        Add("Carrot", "당근");
        Add("Toadstool", "독버섯");
        Add("Pumpkin", "호박");
        Add("Cowboy hat", "카우보이모자");
        Add("Aviator cap", "비행 모자");
        Add("Pig", "돼지");
        Add("Cow", "젖소");
        Add("Octopus", "문어");
        Add("Viking helm", "바이킹 투구");
        Add("Pebble", "조약돌");
        Add("Fireball", "불덩이");
        Add("Water drop", "물방울");
        Add("Lightning", "번개");
        Add("Blue star", "파란 별");
        Add("Leaf", "나뭇잎");
        Add("Power aura", "파워 오라");
        Add("Blue aura", "파란 오라");
        Add("Red aura", "빨간 오라");
        Add("Purple aura", "보라 오라");
        Add("Shield", "방패");
        Add("Gold shield", "황금 방패");
        Add("Blue shield", "파란 방패");
        Add("Shock ring", "충격 고리");
        Add("Thunder ring", "번개 고리");
        // The bare words for a kind of skill, beside the named ones such as "Blue aura" and "Shock
        // ring".
        Add("Aura", "오라");
        Add("Ring", "고리");

        // What they are like.
        Add("A warm knit beanie with a pompom.", "방울이 달린 따뜻한 니트 비니.");
        Add("A tin bucket. Clanks, but holds.", "양철 양동이. 덜컹거려도 튼튼해요.");
        Add("A batting helmet with an ear guard.", "귀 보호대가 달린 타자 헬멧.");
        Add("Wide brim, quick draw.", "넓은 챙, 빠른 손.");
        Add("A red toadstool cap. Hits hard.", "빨간 독버섯 갓. 세게 때려요.");
        Add("A hard hat for hard fights.", "힘든 싸움을 위한 안전모.");
        Add("Slippery and very fast.", "미끄럽고 아주 빨라요.");
        Add("Brave, for a chicken.", "닭치고는 용감해요.");
        Add("A graduation cap with a gold tassel.", "금색 술이 달린 학사모.");
        Add("Crunchy and tough.", "아삭하고 튼튼해요.");
        Add("Oink.", "꿀꿀.");
        Add("Moo. A little quicker than it looks.", "음메. 보기보다 조금 빨라요.");
        Add("Eight arms of grip.", "여덟 개의 팔로 꽉 잡아요.");
        Add("Horns up!", "뿔을 세워라!");
        // The remarks on speed, strength and repeat describe the item's figures in words, so they
        // need another look when those figures are rebalanced.
        Add("Throws fireballs: fast and hot, a little slow to repeat.", "불덩이를 던져요. 빠르고 뜨겁지만 연사는 조금 느려요.");
        Add("Throws water drops: the heaviest hit of the cheap throws.", "물방울을 던져요. 싼 투척 중 가장 묵직해요.");
        Add("Throws lightning: fast, strong and quick to repeat.", "번개를 던져요. 빠르고 강하고 연사도 빨라요.");
        Add("Throws blue stars.", "파란 별을 던져요.");
        Add("Throws spinning leaves.", "빙글빙글 도는 나뭇잎을 던져요.");

        // Figures.
        Add("Attack {0}  Health {1}  Speed {2}", "공격 {0}  체력 {1}  속도 {2}");
        // The double spaces are part of the key, as in the other figure lines; the pattern used
        // for display must have the same spacing.
        Add("Attack {0}  Speed {1}  Delay {2}s", "공격 {0}  속도 {1}  간격 {2}초");
        // Auras take three values; the shield and ring lines below take two, having no attack
        // bonus to show.
        Add("{0} s  {1}x  +{2} attack", "{0}초  {1}회  공격 +{2}");
        Add("{0} s  {1}x  no damage taken", "{0}초  {1}회  피해 없음");
        Add("{0} s  {1}x  hurts all around", "{0}초  {1}회  주변에 피해");
        Add("{0} atk  {1} s", "공격 {0}  {1}초");
        // The Korean puts the duration first, so its placeholders run {1}, {0}, {2}. With 5, 10
        // and 3 the English reads "adds 5 to every hit for 10 s" and the Korean opens with "10초"
        // and then gives "+5". Pass the values in the English order: bonus, seconds, charges.
        Add("An aura that adds {0} to every hit for {1} s. Stores {2} charges.", "{1}초 동안 모든 공격에 피해 +{0}. {2}회까지 모아 둬요.");
        // With no bonus to state, the seconds move to {0} and the charges to {1}, as in the ring's
        // line below.
        Add("A shield: no damage for {0} s. Stores {1} charges.", "{0}초 동안 피해를 받지 않는 방패. {1}회까지 모아 둬요.");
        Add("A ring that hurts everything it touches for {0} s. Stores {1} charges.", "{0}초 동안 닿는 모든 것에 피해를 주는 고리. {1}회까지 모아 둬요.");
        Add("Attack  ·  seconds between throws", "공격  ·  투척 간격(초)");

        // The equipment pages and the collection.
        Add("Upgrades", "강화");
        Add("Next upgrade", "다음 강화");
        Add("Upgrade hat", "모자 강화");
        Add("Max", "최대");
        // One message covers both reasons an upgrade can be refused, so it does not tell the
        // player which one applied.
        Add("Not enough coins, or the hat is fully upgraded.", "코인이 부족하거나 모자가 이미 최대로 강화됐어요.");
        Add("Skill", "스킬");
        Add("Set {0}", "세트 {0}");
        // The sign and the word change places in Korean, which is why the whole phrase is one
        // pattern rather than a number joined to a word.
        Add("+{0} attack", "공격력 +{0}");
        Add("Claim", "받기");
        Add("Claimed", "받음");
        // With "Claim" and "Claimed" above, the third wording for a set's reward: not yet earned,
        // ready to take, and taken.
        Add("Not complete", "미완성");

        // The store.
        Add("Exit", "나가기");
        // Shares its Korean with the tutorial's "Leave", which lives in a different table under
        // its own key.
        Add("Pages", "페이지");
        Add("Hide", "숨기기");
        Add("Pick an item to see what it does, then buy it.", "아이템을 골라 효과를 보고 구매하세요.");
        Add("Nothing picked yet", "아직 고른 것이 없어요");
        Add("Buy", "구매");
        Add("Thank you!", "감사합니다!");
        Add("Find it on the equipment pages.", "장비 페이지에서 찾아보세요.");
        Add("Clear stages to earn more.", "스테이지를 클리어해 더 모으세요.");
        Add("Speed", "속도");
        Add("Repeat", "연사");
    }
}
