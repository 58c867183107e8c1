namespace Ruvo;

public static class ShopInfoUtility
{
    public static void CheckEnumList() { }
}
