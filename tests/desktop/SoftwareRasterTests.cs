/*
 * Checks that leaving a core for sound keeps a number already chosen, and otherwise sets one less
 * than the processors (7 of 8), even when called twice.
 */
using System.Globalization;

namespace Ruvo.Desktop.Tests;

public sealed class SoftwareRasterTests
{
    [Fact]
    public void Software_GL_draws_on_one_core_fewer_than_there_are_unless_the_player_chose_a_number()
    {
        string? chosen = SoftwareRaster.Chosen();
        SoftwareRaster.LeaveACoreForSound();
        SoftwareRaster.LeaveACoreForSound();
        string fewer = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(chosen ?? fewer, SoftwareRaster.Chosen());
    }
}
