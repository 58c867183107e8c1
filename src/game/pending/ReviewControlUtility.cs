/*
 * Answers that no test environment is in use, and gives one catalog path for either value of
 * isTest.
 */
namespace Ruvo;

public static class ReviewControlUtility
{
    public static bool IsTestEnverment() => false;

    public static string GetCatalogPath(bool isTest) => "";
}
