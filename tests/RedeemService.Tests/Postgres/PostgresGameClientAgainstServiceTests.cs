/*
 * Runs the inherited game client tests against the service on PostgreSQL, skipping where it is
 * missing outside CI.
 */
namespace RedeemService.Tests;

public sealed class PostgresGameClientAgainstServiceTests : GameClientAgainstServiceTests, IClassFixture<PostgresServiceFixture>
{
    public PostgresGameClientAgainstServiceTests(PostgresServiceFixture service) : base(service) => PostgresServer.SkipUnlessInstalled();
}
