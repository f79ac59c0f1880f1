/*
 * Checks the parameter and filter builders, which collect entries in a list and later turn them
 * into SDK objects, along with the reply wrapper and the shared service instances. Validation
 * happens in two stages. The type of a value is checked as it is added, and a misfit is turned
 * down with false, while an undefined operator or calculation number is met only when ToParam or
 * ToWhere converts the list.
 */
using global::Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Database.WrapperForDB;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Shared.Tests.ApiLayer.Services.TheBackend;

public class ParamAndWhereTests
{
    private struct Level
    {
        public int lv;
    }

    [Fact]
    public void Param_keeps_order_copies_records_and_skips_calculations_on_other_types()
    {
        var record = new Level { lv = 3 };
        var param = new BackndParam().Add("a", 1).Add("rec", record).Add("a", 2);
        // Level is a struct, so Add stored a copy; this later write must not reach the JSON, which
        // still reads 3.
        record.lv = 99;
        var same = param.AddCalculation("gold", BackndCalculationType.Addition, "ten", out var added);
        Assert.Same(param, same);
        Assert.False(added);
        // The two "a" entries and "rec" make 3: a repeated key is appended rather than replaced,
        // and the refused "gold" leaves no entry.
        Assert.Equal(3, param.entries.Count);

        var sdk = param.ToParam();
        Assert.Equal(3, sdk.Count);
        Assert.Equal(3, (int)sdk.ToJson()["rec"]!["lv"]!);
        Assert.Equal(2, (int)sdk.ToJson()["a"]!); // the later of the two "a"s wins when read back
        Assert.Equal(0, new BackndParam().ToParam().Count);

        param.AddCalculation("gold", BackndCalculationType.Multiplication, 2L, out added);
        Assert.True(added);
        // 7 is no defined calculation, yet adding it does not throw; the conversion below does.
        param.AddCalculation("bad", (BackndCalculationType)7, 1, out _);
        Assert.Throws<ArgumentOutOfRangeException>(() => param.ToParam());
    }

    [Fact]
    public void Where_builders_accept_only_their_types_and_convert_in_order()
    {
        var where = new BackndWhere();
        // Ordered comparisons refuse text and add nothing, so only the three accepted calls below
        // are counted.
        Assert.False(where.Greater("name", "cat"));
        Assert.False(where.Between("name", "a", "z"));
        Assert.True(where.Equal("flag", true));
        Assert.True(where.Between("lv", 1, 9));
        Assert.True(where.LessOrEqual("xp", 5.5));
        Assert.Equal(3, where.conditions.Count);
        Assert.Equal("Equal(flag, true) Between(lv, 1, 9) LessOrEqual(xp, 5.5)", where.ToWhere().ToString());
        Assert.Equal(0, new BackndWhere().ToWhere().Count);

        where.conditions.Add(new BackndWhereEntry("x", (BackndWhereOperator)0, typeof(int), BackndWhere.EmptyValues));
        // The entry went straight into the list, past the builder methods, so its operator 0 is
        // first examined here.
        Assert.Throws<ArgumentOutOfRangeException>(() => where.ToWhere());
    }

    [Fact]
    public void Result_wrapper_resets_and_sets_and_wrappers_are_single()
    {
        var reply = new BackendReturnObject();
        var wrapper = new BackndResultWrapper(true, reply);
        wrapper.Reset();
        Assert.False(wrapper.IsSuccess);
        Assert.Null(wrapper.Bro);
        wrapper.Set(true, reply);
        Assert.True(wrapper.IsSuccess);
        Assert.Same(reply, wrapper.Bro);

        Assert.Same(BackndUserManagement.Instance, BackndUserManagement.Instance);
        Assert.Same(BackndInformationManagement.Instance, BackndInformationManagement.Instance);
        Assert.Same(BackndSDK.Instance, BackndSDK.Instance);
        Assert.Same(BackndMail.Instance, BackndMail.Instance);
    }
}
