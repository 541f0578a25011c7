/*
 * Pins down how a float reference chooses between its constant and a shared variable, and how
 * integer variables do arithmetic at and beyond their limits.
 */
using Tamsel.Events.Variables;

namespace Tamsel.Game.Tests.Events;

public class VariableTests
{
    [Fact]
    public void A_reference_answers_its_constant_or_follows_the_variable_as_it_changes()
    {
        var shared = new FloatVariable(2f);
        var constant = new FloatReference(shared) { UseConstant = true, ConstantValue = 7f };
        var following = new FloatReference(shared);

        shared.Value = 4f;

        Assert.Equal(7f, constant.Value);
        Assert.Equal(4f, following.Value);
        // With neither a variable nor a constant given, the answer is 0 and no exception.
        Assert.Equal(0f, new FloatReference().Value);
    }

    [Fact]
    public void Integer_variables_add_and_remove_and_wrap_like_plain_integers()
    {
        var count = new IntVariable(5);

        Assert.Equal(8, count.Add(3));
        // 8 less 10 gives -2: removing does not stop at zero.
        Assert.Equal(-2, count.Remove(10));
        Assert.Equal(-2, count.Value);
        Assert.Equal(int.MinValue, new IntVariable(int.MaxValue).Add(1));
        Assert.Equal(long.MaxValue, new LongVariable(long.MinValue).Remove(1));
    }
}
