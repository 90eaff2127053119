namespace Game.Tests.Result;

public sealed class ResultScreenTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_shows_the_state_of_the_result(bool won)
    {
        var panel = stage.Open(won);
        stage.Host.Frame();
        Assert.True(panel.IsOpened);
        Assert.Equal(won, panel.mGobWin!.ActiveSelf);
        Assert.Equal(!won, panel.mGobLose!.ActiveSelf);
    }
}
