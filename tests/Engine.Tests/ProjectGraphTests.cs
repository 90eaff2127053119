/*
 * Fails unless Engine.Tests is built against exactly the two projects listed.
 */
using TestSupport;

namespace Engine.Tests;

public class ProjectGraphTests
{
    [Fact]
    public void EngineTestsAreBuiltAgainstTheEngineAlone() =>
        Assert.Equal(["Engine", "Engine.TestSupport"], ProjectGraph.ProjectsOf("Engine.Tests"));
}
