using Xunit;
using Xunit.Sdk;

namespace Ruvo.Driver;

/// <summary>A rule test with a game of its own: fresh statics, a world, the services and the content, but no scene.</summary>
[XunitTestCaseDiscoverer("Ruvo.Driver.GameTestDiscoverer", "Ruvo.Driver")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A <see cref="GameFactAttribute"/> for each row of data.</summary>
[XunitTestCaseDiscoverer("Ruvo.Driver.GameTestDiscoverer", "Ruvo.Driver")]
public sealed class GameTheoryAttribute : TheoryAttribute;
