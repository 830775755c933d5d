using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Features.DailyBonus;

/// <summary>The first time the calendar may be offered: a first session at shown level 3, saved, then the program started again.</summary>
internal static class SecondSession
{
    public static TestGame After(TestGame first)
    {
        Assert.True(first.RunUntilLoaded());
        first.Record.Level = 2;
        first.RunSeconds(31);
        var second = first.Next();
        Assert.True(second.RunUntilLoaded());
        return second;
    }
}
