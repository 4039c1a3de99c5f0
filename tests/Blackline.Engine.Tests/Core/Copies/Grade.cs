/*
 * Gives the copy tests a byte-sized enum with a value above 127.
 */
namespace Blackline.Engine.Tests.Core.Copies;

public enum Grade : byte
{
    Recruit,
    Sergeant,
    Captain = 200,
}
