/*
 * Drives SoundOffer, which decides when a search for a sound device is worth making, on a made-up
 * offer and clock, so that its timing is tested without waiting. Its static methods are tested
 * apart: Places turns environment variables into paths, and Stamp turns paths into a string to
 * compare. xUnit makes a new instance for each test, so folder, offer and clock start afresh.
 */
namespace Ruvo.Desktop.Tests;

public sealed class SoundOfferTests : IDisposable
{
    private const long Settling = 4, Patience = 10;

    private readonly string _folder = Directory.CreateTempSubdirectory("ruvo-offer-").FullName;
    private string _offer = "nothing";
    private long _now;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void After_a_search_that_found_nothing_another_comes_with_a_change_in_the_offer_a_while_after_it_or_a_loss_or_in_time()
    {
        var offer = new SoundOffer(() => _offer, () => _now, Settling, Patience);
        Assert.True(offer.IsWorthASearch());
        offer.FoundNothing();
        Assert.False(offer.IsWorthASearch());

        // With the offer unchanged since the search at 0, only patience makes one due at 10; that
        // search starts the wait again, so 11 is too early.
        _now += Patience;
        Assert.True(offer.IsWorthASearch());
        offer.FoundNothing();
        _now += 1;
        Assert.False(offer.IsWorthASearch());

        // A server takes a moment to offer its devices once its socket is there; what changed while a search was on is for
        // the next to find.
        _offer = "a server";
        Assert.True(offer.IsWorthASearch());
        _offer = "a server and a card";
        offer.FoundNothing();
        // The change is seen at 11, so the looks at 11 to 14 are worth a search and the one at 15
        // is not.
        for (long since = 0; since < Settling; since++, _now++)
        {
            Assert.True(offer.IsWorthASearch());
            offer.FoundNothing();
        }

        Assert.False(offer.IsWorthASearch());

        // Once a device was found, the searches after it has gone are made at every look for a while.
        offer.Found();
        // Found came at 15, yet the four looks run from the first one after the loss, 115 to 118.
        _now += Patience * 10;
        for (long since = 0; since < Settling; since++, _now++)
        {
            Assert.True(offer.IsWorthASearch());
            offer.FoundNothing();
        }

        Assert.False(offer.IsWorthASearch());
    }

    [Fact]
    public void A_socket_made_anew_where_one_was_changes_the_offer_and_nothing_else_does()
    {
        string server = Path.Combine(_folder, "native"), elsewhere = Path.Combine(_folder, "elsewhere");
        // Made before the first stamp, because a new entry changes the time of the folder holding
        // it, which is one of the places.
        Directory.CreateDirectory(elsewhere);
        string[] places = [_folder, Path.Combine(_folder, "pulse"), server];
        string before = SoundOffer.Stamp(places);
        File.WriteAllText(Path.Combine(elsewhere, "other"), "");
        Assert.Equal(before, SoundOffer.Stamp(places));

        File.WriteAllText(server, "");
        string started = SoundOffer.Stamp(places);
        Assert.NotEqual(before, started);
        Assert.Equal(started, SoundOffer.Stamp(places));

        // A server that ends and comes back makes its socket again, at the same place.
        File.Delete(server);
        // File times may be coarser than two quick writes, and then the new file could carry the
        // old one's time.
        Thread.Sleep(10);
        File.WriteAllText(server, "");
        Assert.NotEqual(started, SoundOffer.Stamp(places));
    }

    [Fact]
    public void A_place_named_badly_or_missing_is_stamped_without_a_fault()
    {
        Assert.Equal("bad\0name ?", SoundOffer.Stamp(["bad\0name"]));
        Assert.Equal($"{_folder}/none {DateTime.FromFileTimeUtc(0).Ticks}", SoundOffer.Stamp([$"{_folder}/none"]));
    }

    /// <summary>
    /// A server's socket is listed with its folder, but "/" has no folder above it; for
    /// PIPEWIRE_REMOTE only the folder counts, so "/" and a bare name add nothing.
    /// </summary>
    [Theory]
    [InlineData("PULSE_SERVER", "unix:/run/a/native", "/run/a/native /run/a")]
    [InlineData("PULSE_SERVER", "{4f2c}unix:/run/b/native tcp:host:4713 /run/c/socket", "/run/b/native /run/b /run/c/socket /run/c")]
    [InlineData("PULSE_SERVER", "tcp:host", "")]
    [InlineData("PULSE_SERVER", "unix:/", "/")]
    [InlineData("PIPEWIRE_REMOTE", "/", "")]
    [InlineData("PIPEWIRE_REMOTE", "/run/d/pipewire-0", "/run/d")]
    [InlineData("PIPEWIRE_REMOTE", "pipewire-0", "")]
    [InlineData("XDG_RUNTIME_DIR", "/run/user/1000", "/run/user/1000 /run/user/1000/pulse")]
    public void The_places_are_those_that_the_environment_names_beside_the_cards_and_the_system_server(
        string name, string value, string named)
    {
        var places = SoundOffer.Places(variable => variable == name ? value : null);
        Assert.Equal(["/dev/snd", "/run/pulse", .. named.Split(' ', StringSplitOptions.RemoveEmptyEntries)], places);
    }
}
