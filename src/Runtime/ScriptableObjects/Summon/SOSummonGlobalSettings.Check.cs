/*
 * Checks the summon tables after loading and logs each fault as an error, leaving the data
 * unchanged. CheckAfterLoad runs CheckTables, which reads each kind's tables through the class's
 * own lookups and hands the chance sums to CheckSum. Faults gather in one list, so a bad table
 * does not hide the next.
 */
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>What the loaded summon tables must hold so that every draw of every reachable level finds a band.</summary>
public sealed partial class SOSummonGlobalSettings : IContentCheck
{
    /// <summary>
    /// Slack for float rounding, as a fraction of 1; CheckSum scales it by 100 for percentages.
    /// </summary>
    private const float Tolerance = 0.001f;
    private static readonly SummonType[] Kinds = { SummonType.Weapon, SummonType.Armory, SummonType.Companion };

    /// <summary>One line per fault: chances that do not sum to 1, a total rate that does not match them, and
    /// level, bonus and offer lists shorter than the levels and offers they serve.</summary>
    public List<string> CheckTables()
    {
        var problems = new List<string>();
        var offers = data.offeredSummonCounts ?? Array.Empty<int>();
        if (offers.Length < 3) problems.Add($"offeredSummonCounts holds {offers.Length} offers, the screen shows 3");
        foreach (var kind in Kinds)
        {
            var max = GetMaxGachaLevelBySummonType(kind);
            var rates = GetSummonRateDatasBySummonType(kind);
            // Level n reads entry n - 1, so 9 tables for 10 levels would give index -1 at level
            // 10.
            if (rates.Length < max) problems.Add($"{kind}: {rates.Length} level tables for {max} levels");
            var costs = GetOfferedSummonCostsBySummonType(kind);
            if (costs.Length < offers.Length) problems.Add($"{kind}: {costs.Length} offer prices for {offers.Length} offers");
            // Weapon and armoury share one bonus list, so a short list can be reported under both.
            var bonuses = (kind == SummonType.Companion ? data.bonusSoulStones : data.bonusVevodevs) ?? Array.Empty<ulong>();
            if (bonuses.Length < max) problems.Add($"{kind}: {bonuses.Length} level bonuses for {max} levels");
            for (var i = 0; i < rates.Length; i++)
            {
                var r = rates[i];
                if (r == null) { problems.Add($"{kind} level {i + 1}: no table"); continue; }
                var sum = 0f;
                // A missing list sums to 0 and is therefore reported by CheckSum.
                foreach (var c in r.rarityChances ?? Array.Empty<SummonRarityChanceData>()) sum += c.chance;
                CheckSum(problems, $"{kind} level {i + 1}", sum, r.totalRate);
                // GetGachaLevelBySummonCount searches from the top level down, so a falling
                // requirement would skip levels: with 0, 100 and 50, a count of 50 already gives
                // level 3. Equal requirements pass.
                if (i > 0 && rates[i - 1] != null && r.summonCountRequired < rates[i - 1].summonCountRequired)
                    problems.Add($"{kind} level {i + 1}: needs fewer summons than level {i}");
            }
            foreach (var band in GetSummonGradeRateDatasBySummonType(kind))
                foreach (var g in band?.gradeChances ?? Array.Empty<SummonGradeChanceData>())
                {
                    if (g == null) continue;
                    var sum = 0f;
                    foreach (var c in g.chances ?? Array.Empty<float>()) sum += c;
                    // A null band yields no tables above, so band is never null here.
                    CheckSum(problems, $"{kind} grades of {g.rarity} from level {band!.minLevel}", sum, g.totalRate);
                }
        }
        return problems;
    }

    private static void CheckSum(List<string> problems, string what, float sum, float totalRate)
    {
        if (Math.Abs(sum - 1f) > Tolerance) problems.Add($"{what}: chances sum to {sum:0.####}, not 1");
        // The total is compared with the actual sum, not with 100: chances summing to 0.9 with a
        // total of 90 fail only the first test.
        if (Math.Abs(totalRate - sum * 100f) > Tolerance * 100f) problems.Add($"{what}: total rate {totalRate} does not match its chances ({sum * 100f:0.##})");
    }

    void IContentCheck.CheckAfterLoad(string name)
    {
        foreach (var problem in CheckTables()) Engine.Debug.LogError($"[summon] {name}: {problem}");
    }
}
