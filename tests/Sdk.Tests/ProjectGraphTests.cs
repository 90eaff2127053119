/*
 * Compares the projects found for Sdk.Tests with a fixed, ordered list.
 */
using TestSupport;

namespace Sdk.Tests;

public class ProjectGraphTests
{
    [Fact]
    public void SdkTestsAreBuiltAgainstNothingAboveTheSdk() =>
        Assert.Equal(["Engine", "Engine.TestSupport", "Sdk"], ProjectGraph.ProjectsOf("Sdk.Tests"));
}
