/*
 * Tests Shelves, which hands out rectangles on a square page with Place and takes them back with
 * Free. One test mixes both calls at random and checks that the places stay apart, one follows the
 * reuse of freed space step by step, and one asks for sizes that can have no place. A refusal is a
 * null result, not an exception.
 */
using SkiaSharp;

namespace Ruvo.Engine.Tests;

public sealed class ShelvesTests
{
    [Fact]
    public void PlacesNeverOverlapAndStayOnThePageWhileSomeAreTakenBack()
    {
        var shelves = new Shelves(256);
        // The fixed seed makes a failure repeatable.
        var random = new Random(7);
        List<SKRectI> placed = [];
        for (int round = 0; round < 2000; round++)
        {
            if (placed.Count > 0 && random.Next(3) == 0)
            {
                int i = random.Next(placed.Count);
                shelves.Free(placed[i]);
                placed.RemoveAt(i);
                continue;
            }

            // The upper bounds are exclusive, so sizes run to 59 by 39. A null only means that the
            // page has no room at the moment, and later rounds may free some.
            if (shelves.Place(random.Next(1, 60), random.Next(1, 40)) is not { } place)
                continue;

            Assert.True(place is { Left: >= 0, Top: >= 0, Right: <= 256, Bottom: <= 256 }, $"{place} is off the page.");
            // Neighbours may share an edge. Their intersection then has no width or no height, so
            // both must be positive to count as an overlap.
            Assert.DoesNotContain(placed, other => SKRectI.Intersect(other, place) is { Width: > 0, Height: > 0 });
            placed.Add(place);
        }

        // Keeps the test from passing on an allocator that refuses nearly everything, or one that
        // hands out more than the page can plausibly hold.
        Assert.InRange(placed.Count, 20, 200);
    }

    [Fact]
    public void WhatIsTakenBackMakesRoomAgain()
    {
        var shelves = new Shelves(64);
        List<SKRectI> rows = [];
        while (shelves.Place(64, 16) is { } row)
            rows.Add(row);

        Assert.Equal(4, rows.Count);
        Assert.Null(shelves.Place(8, 8));

        // A freed row is used again; its two halves, freed, make one gap; an emptied last row gives its height back.
        shelves.Free(rows[1]);
        // The widths add up to 64 and fill the freed row exactly, so not even a strip one pixel
        // wide is left.
        SKRectI? left = shelves.Place(30, 16), right = shelves.Place(34, 16);
        Assert.Equal((SKRectI.Create(0, 16, 30, 16), SKRectI.Create(30, 16, 34, 16)), (left, right));
        Assert.Null(shelves.Place(1, 16));
        shelves.Free(left!.Value);
        shelves.Free(right!.Value);
        Assert.Equal(SKRectI.Create(0, 16, 64, 16), shelves.Place(64, 16));

        shelves.Free(rows[3]);
        Assert.Equal(SKRectI.Create(0, 48, 10, 9), shelves.Place(10, 9));
        // The new row ends at 48 + 9 = 57, which leaves 7 of the page's 64 below it.
        Assert.Null(shelves.Place(64, 40));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, 0)]
    [InlineData(65, 10)]
    [InlineData(10, 65)]
    public void RectanglesThatCannotFitHaveNoPlace(int width, int height) =>
        Assert.Null(new Shelves(64).Place(width, height));
}
